using Raylib_cs;

namespace Brellum.Desktop;

/// <summary>Where drawing goes.</summary>
public static class RenderTarget
{
    public static void UseWindow()
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }
}
