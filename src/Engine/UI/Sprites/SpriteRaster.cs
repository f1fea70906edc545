/*
 * Paint cuts the patch into strips of whole rows, and each strip writes only its own rows, so they
 * can run side by side. PaintStrip holds a colour and a signed distance for each pixel, lets
 * PaintShape lay the shapes over them in order, and finally puts the sprite's common outline
 * underneath.
 */
using System.Runtime.CompilerServices;
using System.Threading.Tasks;

namespace Brellum.Engine;

/// <summary>Turns a sprite's shapes into pixels.</summary>
internal static class SpriteRaster
{
    /// <summary>Sprites are mostly shown a little smaller than they are made, so edges fade over more than one pixel.</summary>
    private const float EdgePixels = 1.25f;

    /// <summary>A sprite is painted in strips of this size, on all cores.</summary>
    private const int PixelsInStrip = 2048;

    /// <summary>Rows from the bottom up, with premultiplied alpha.</summary>
    public static void Paint(Sprite sprite, AtlasPatch patch)
    {
        // The width must be from 1 to 2048, so that a strip has at least one row. A patch of 256
        // by 100 gets 8 rows a strip and 13 strips, the last with 4 rows.
        int rows = PixelsInStrip / patch.Width;
        int strips = (patch.Height + rows - 1) / rows;
        Parallel.For(0, strips, strip => PaintStrip(sprite, patch, strip * rows, Math.Min((strip + 1) * rows, patch.Height)));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintStrip(Sprite sprite, AtlasPatch patch, int firstRow, int endRow)
    {
        int count = patch.Width * (endRow - firstRow);
        Span<(Vector4 Colour, float Distance)> pixels = stackalloc (Vector4, float)[count];
        // The huge distance means that no shape is near, which leaves the outline's coverage at 0.
        pixels.Fill((Vector4.Zero, float.MaxValue));
        Vector2 pixelSize = sprite.Size / new Vector2(patch.Width, patch.Height);
        foreach (SpriteShape shape in sprite.Shapes)
        {
            PaintShape(sprite, shape, pixels, patch.Width, firstRow, endRow, pixelSize);
        }

        Vector4 ink = sprite.Outline > 0f ? sprite.Ink.Premultiplied : Vector4.Zero;
        for (int i = 0; i < count; i++)
        {
            Vector4 outline = ink * Coverage(pixels[i].Distance - sprite.Outline, pixelSize.X * EdgePixels);
            patch.Set(i % patch.Width, firstRow + (i / patch.Width), Over(pixels[i].Colour, outline));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintShape(
        Sprite sprite,
        SpriteShape shape,
        Span<(Vector4 Colour, float Distance)> pixels,
        int width,
        int firstRow,
        int endRow,
        Vector2 pixelSize)
    {
        float edge = (pixelSize.X * EdgePixels) + shape.Blur;
        Vector2 half = sprite.Size / 2f;
        Rect bounds = shape.Bounds;
        float rim = shape.Outline + sprite.Outline + edge;
        Rect reach = bounds.Grown(rim);
        // Moves from units around the sprite's middle to pixels from its corner: with 64 units on
        // 128 pixels, -10 becomes (-10 + 32) / 0.5 = 44.
        var first = Vector2.Round((Vector2.Max(reach.Min, -half) + half) / pixelSize);
        var end = Vector2.Round((Vector2.Min(reach.Max, half) + half) / pixelSize);
        Vector4 ink = shape.Outline > 0f ? sprite.Ink.Premultiplied : Vector4.Zero;
        for (int y = Math.Max((int)first.Y, firstRow); y < Math.Min((int)end.Y, endRow); y++)
        {
            float height = ((y + 0.5f) * pixelSize.Y) - half.Y;
            float gradient = Maths.Fraction(bounds.Min.Y, bounds.Max.Y, height);
            Vector4 fill = Color.Lerp(shape.FillTo ?? shape.Fill, shape.Fill, gradient).Premultiplied;

            (float distance, Vector4 paint, int sameUntil) = (0f, Vector4.Zero, -1);
            for (int x = (int)first.X; x < (int)end.X; x++)
            {
                if (x > sameUntil)
                {
                    // Nothing changes before the shape's rim, and the distance says how far off that is.
                    distance = shape.Distance(new Vector2(((x + 0.5f) * pixelSize.X) - half.X, height));
                    paint = Over(fill * Coverage(distance, edge), ink * Coverage(distance - shape.Outline, edge));
                    // A distance of 10 with a rim of 2 and pixels of 0.5 lets the next 16 pixels
                    // reuse this paint. Nearer than the rim the sum is not above x, so the next
                    // pixel is measured anew.
                    sameUntil = x + (int)((MathF.Abs(distance) - rim) / pixelSize.X);
                }

                ref (Vector4 Colour, float Distance) pixel = ref pixels[((y - firstRow) * width) + x];
                if (shape.Erase)
                {
                    // Subtracts the shape from the distance too, so the common outline follows the
                    // hole: 3 units inside both, the larger of -3 and 3 makes the point lie
                    // outside.
                    pixel = (pixel.Colour * (1f - paint.W), MathF.Max(pixel.Distance, -distance));
                }
                else if (shape.Inside)
                {
                    // Leaves the pixel's alpha as it was, and its distance too, so the common
                    // outline ignores this shape.
                    pixel.Colour = (paint * pixel.Colour.W) + (pixel.Colour * (1f - paint.W));
                }
                else
                {
                    // The smaller distance joins the shapes into one silhouette.
                    pixel = (Over(paint, pixel.Colour), MathF.Min(pixel.Distance, distance));
                }
            }
        }
    }

    /// <summary>
    /// Half on the edge itself: with an edge of 2, distances of -1, 0 and 1 give 1, 0.5 and 0.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Coverage(float distance, float edge) => float.ClampNative(0.5f - (distance / edge), 0f, 1f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector4 Over(Vector4 top, Vector4 bottom) => top + (bottom * (1f - top.W));
}
