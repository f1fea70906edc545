using Raylib_cs;

namespace Brellum.Desktop;

/// <summary>The settings of the graphics card for each kind of drawing.</summary>
public static class DrawState
{
    public static void Opaque() => Set(testsDepth: true, isOpaque: true, hidesBackFaces: true);

    /// <summary>Blended, hidden by what is opaque, and hiding nothing.</summary>
    public static void SeeThrough(bool hidesBackFaces = false) => Set(testsDepth: true, isOpaque: false, hidesBackFaces);

    /// <summary>Blended over everything, for the screens.</summary>
    public static void Overlay() => Set(testsDepth: false, isOpaque: false, hidesBackFaces: false);

    public static void Clear(Vector4 color)
    {
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(Engine.Color.ToByte(color.X), Engine.Color.ToByte(color.Y), Engine.Color.ToByte(color.Z), Engine.Color.ToByte(color.W));
        Rlgl.ClearScreenBuffers();
    }

    private static void Set(bool testsDepth, bool isOpaque, bool hidesBackFaces)
    {
        Switch(testsDepth, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
        Switch(isOpaque, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Switch(!isOpaque, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);
        Switch(hidesBackFaces, Rlgl.EnableBackfaceCulling, Rlgl.DisableBackfaceCulling);
    }

    private static void Switch(bool isOn, Action enable, Action disable) => (isOn ? enable : disable)();
}
