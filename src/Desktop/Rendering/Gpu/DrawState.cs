using Raylib_cs;

namespace Brellum.Desktop;

/// <summary>The settings of the graphics card for each kind of drawing.</summary>
public static unsafe class DrawState
{
    private const uint Multisampling = 0x809D;
    private const uint DepthBits = 0x0100;
    private const uint StencilBits = 0x0400;
    private const uint ColorBits = 0x4000;

    private static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)DriverCalls.Find("glEnable");
    private static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)DriverCalls.Find("glDisable");
    private static readonly delegate* unmanaged<uint, void> ClearBuffers = (delegate* unmanaged<uint, void>)DriverCalls.Find("glClear");

    public static void Opaque() => Set(testsDepth: true, isOpaque: true, hidesBackFaces: true);

    /// <summary>Blended, hidden by what is opaque, and hiding nothing.</summary>
    public static void SeeThrough(bool hidesBackFaces = false) => Set(testsDepth: true, isOpaque: false, hidesBackFaces);

    /// <summary>
    /// Blended over everything, for the screens. Their edges are soft in their pictures already, so an anti-aliased
    /// window works on each pixel once and not once for each of its samples. <see cref="EndOverlay"/> must follow.
    /// </summary>
    public static void Overlay()
    {
        Set(testsDepth: false, isOpaque: false, hidesBackFaces: false);
        if (Disable is not null)
        {
            Disable(Multisampling);
        }
    }

    /// <summary>Leaves the window as the world, the pictures and the window library expect it.</summary>
    public static void EndOverlay()
    {
        if (Enable is not null)
        {
            Enable(Multisampling);
        }
    }

    /// <summary>
    /// Clears the stencil as well, which nothing uses: where depth and stencil share their words, clearing one of them
    /// alone would keep the other, and so read every word before writing it.
    /// </summary>
    public static void Clear(Vector4 color)
    {
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(Engine.Color.ToByte(color.X), Engine.Color.ToByte(color.Y), Engine.Color.ToByte(color.Z), Engine.Color.ToByte(color.W));
        if (ClearBuffers is null)
        {
            Rlgl.ClearScreenBuffers();
            return;
        }

        ClearBuffers(ColorBits | DepthBits | StencilBits);
    }

    /// <summary>Clears depth and leaves the colours, as for a frame whose every pixel is drawn anew.</summary>
    public static void ClearDepth()
    {
        Rlgl.EnableDepthMask();
        if (ClearBuffers is not null)
        {
            ClearBuffers(DepthBits | StencilBits);
            return;
        }

        Rlgl.ColorMask(false, false, false, false);
        Clear(Vector4.Zero);
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Blends so that the target's alpha is how much of each pixel is covered.</summary>
    public static void KeepingCoverage(Action draw)
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        draw();
        Rlgl.SetBlendMode(BlendMode.Alpha);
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
