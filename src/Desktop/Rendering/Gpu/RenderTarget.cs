/*
 * Pairs a framebuffer with a colour texture, and with a depth buffer if asked. Use sends later
 * drawing here and UseWindow sends it back to the window; each also sets the viewport, which does
 * not follow the framebuffer by itself.
 */
using Raylib_cs;

namespace Brellum.Desktop;

/// <summary>A texture that can be drawn into in place of the window.</summary>
public sealed unsafe class RenderTarget : IDisposable
{
    private readonly uint framebuffer = Rlgl.LoadFramebuffer();
    private readonly Texture2D color;

    public RenderTarget(Vector2 size, bool hasDepth)
    {
        // Fractions of a pixel are cut off: a width of 100.7 gives 100.
        color = new Texture2D { Width = (int)size.X, Height = (int)size.Y, Format = PixelFormat.UncompressedR8G8B8A8, Mipmaps = 1 };
        color.Id = Rlgl.LoadTexture(null, color.Width, color.Height, color.Format, color.Mipmaps);
        Raylib.SetTextureFilter(color, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(color, TextureWrap.Clamp);
        Rlgl.FramebufferAttach(framebuffer, color.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (hasDepth)
        {
            uint depth = Rlgl.LoadTextureDepth(color.Width, color.Height, true);
            Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }
    }

    public uint Texture => color.Id;

    public static void UseWindow()
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void Use()
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, color.Width, color.Height);
    }

    public void Dispose()
    {
        // The depth buffer's id is not kept, since unloading the framebuffer also deletes its
        // depth attachment. The colour texture needs its own call.
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(color.Id);
    }
}
