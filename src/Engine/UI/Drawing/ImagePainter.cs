namespace Brellum.Engine;

/// <summary>Puts images into a draw list: whole, in nine slices or partly filled.</summary>
internal sealed class ImagePainter(UiDrawList list, UiAtlas atlas)
{
    /// <summary>An element may grow by this factor, as in a bounce, before its sprite is painted finer.</summary>
    private const float BounceAllowance = 1.15f;
    private const float LongestPictureSide = 768f;

    private static readonly Rect WholePicture = new(Vector2.Zero, Vector2.One);

    /// <param name="image">What to draw.</param>
    /// <param name="brush">Where and how.</param>
    /// <param name="canvasScale">The least detail, so that an element growing into view is painted only once.</param>
    public void Paint(Image image, Brush brush, float canvasScale)
    {
        Rect area = image.Rect.LocalRect;
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        if (image.Sprite is not { } sprite)
        {
            PaintFilled(new Facet(area, atlas.White), area, image, brush);
            return;
        }

        bool isSliced = sprite.Border != Vector4.Zero && image.Fill != ImageFill.Radial;
        Vector2 stretch = isSliced ? new Vector2(image.BorderScale) : area.Size / sprite.Size;
        if (image.KeepAspect && !isSliced)
        {
            stretch = new Vector2(MathF.Min(stretch.X, stretch.Y));
            area = Rect.Around(area.Center, sprite.Size * stretch);
        }

        float detail = MathF.Max(canvasScale, brush.PixelsPerUnit / BounceAllowance);
        if (Find(sprite, MathF.Max(stretch.X, stretch.Y) * detail, ref brush) is not { } uv)
        {
            return;
        }

        if (isSliced)
        {
            // A sliced bar shrinks instead of being cut, and so keeps its rounded end.
            PaintSlices(FilledPart(area, image), uv, sprite, image.BorderScale, brush);
        }
        else
        {
            PaintFilled(new Facet(area, uv), area, image, brush);
        }
    }

    /// <summary>Draws a sprite at its own size around the origin.</summary>
    public void Paint(Sprite sprite, Brush brush)
    {
        if (Find(sprite, brush.PixelsPerUnit, ref brush) is { } uv)
        {
            list.Add(new Facet(Rect.Around(Vector2.Zero, sprite.Size), uv), brush);
        }
    }

    private static Rect FilledPart(Rect area, Image image) => image.Fill switch
    {
        ImageFill.Horizontal => area with { Max = area.Min + new Vector2(area.Width * image.FillAmount, area.Height) },
        ImageFill.Vertical => area with { Max = area.Min + new Vector2(area.Width, area.Height * image.FillAmount) },
        _ => area,
    };

    private Rect? Find(Sprite sprite, float density, ref Brush brush)
    {
        RenderedPicture? picture = sprite.IsRendered ? new(sprite, SpriteResolution.For(sprite, density, LongestPictureSide)) : null;
        brush = brush with { Picture = picture };
        return sprite.IsRendered ? WholePicture : atlas.Find(sprite, density);
    }

    private void PaintFilled(Facet facet, Rect area, Image image, in Brush brush)
    {
        if (image.Fill == ImageFill.Radial)
        {
            // More than half a turn is not convex, so the right half is drawn on its own.
            if (image.FillAmount > 0.5f)
            {
                Facet rightHalf = facet;
                rightHalf.KeepSide(area.Center, Vector2.UnitX);
                list.Add(rightHalf, brush);
            }

            (float sin, float cos) = MathF.SinCos(image.FillAmount * MathF.Tau);
            facet.KeepSide(area.Center, image.FillAmount > 0.5f ? -Vector2.UnitX : Vector2.UnitX);
            facet.KeepSide(area.Center, new Vector2(-cos, sin));
        }
        else if (image.Fill != ImageFill.None)
        {
            facet.KeepInside(FilledPart(area, image));
        }

        list.Add(facet, brush);
    }

    private void PaintSlices(Rect area, Rect uv, Sprite sprite, float borderScale, in Brush brush)
    {
        Vector2 low = sprite.Border.AsVector2();
        var high = new Vector2(sprite.Border.Z, sprite.Border.W);
        var scale = Vector2.Min(new Vector2(borderScale), area.Size / Vector2.Max(low + high, Vector2.One));
        Vector2 uvPerUnit = uv.Size / sprite.Size;
        ReadOnlySpan<Vector2> lines = [area.Min, area.Min + (low * scale), area.Max - (high * scale), area.Max];
        ReadOnlySpan<Vector2> uvLines = [uv.Min, uv.Min + (low * uvPerUnit), uv.Max - (high * uvPerUnit), uv.Max];
        for (int slice = 0; slice < 9; slice++)
        {
            Rect part = Slice(lines, slice % 3, slice / 3);
            if (part.Width > 0f && part.Height > 0f)
            {
                list.Add(new Facet(part, Slice(uvLines, slice % 3, slice / 3)), brush);
            }
        }

        static Rect Slice(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));
    }
}
