using System.Runtime.CompilerServices;

namespace Brellum.Engine;

/// <summary>Freshly painted pixels on their way into the atlas, inside a clear frame that keeps neighbours apart.</summary>
public sealed class AtlasPatch
{
    internal const int Frame = 1;

    private const int BytesPerPixel = 4;

    internal AtlasPatch(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[OuterWidth * OuterHeight * BytesPerPixel];
    }

    /// <summary>The frame's first column in the atlas.</summary>
    public int X { get; internal set; }

    /// <summary>The frame's first row in the atlas.</summary>
    public int Y { get; internal set; }

    public int OuterWidth => Width + (2 * Frame);

    public int OuterHeight => Height + (2 * Frame);

    /// <summary>RGBA with premultiplied alpha, frame included.</summary>
    public byte[] Pixels { get; }

    internal int Width { get; }

    internal int Height { get; }

    internal Rect Area => new(new Vector2(X + Frame, Y + Frame), new Vector2(X + Frame + Width, Y + Frame + Height));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Set(int x, int y, Vector4 colour)
    {
        Vector4 levels = (Vector4.ClampNative(colour, Vector4.Zero, Vector4.One) * byte.MaxValue) + new Vector4(0.5f);
        int at = (((y + Frame) * OuterWidth) + x + Frame) * BytesPerPixel;
        (Pixels[at], Pixels[at + 1], Pixels[at + 2], Pixels[at + 3]) = ((byte)levels.X, (byte)levels.Y, (byte)levels.Z, (byte)levels.W);
    }
}
