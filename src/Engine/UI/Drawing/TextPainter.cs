namespace Brellum.Engine;

/// <summary>Puts letters into a draw list: all shadows, then all outlines, then the letters, so that none covers its neighbour.</summary>
internal sealed class TextPainter(UiDrawList list, UiAtlas atlas, Typeface face)
{
    private const float BoldGrowth = 1.6f;
    private const float WidestOutline = 0.16f;

    public void Paint(Text text, Brush brush)
    {
        (TextBlock block, float scale) = text.Compose(face);
        Rect area = text.Rect.LocalRect;
        Vector2 spare = area.Size - (block.Size * scale);
        var topLeft = new Vector2(area.Min.X + (spare.X * ShareOf(text.Align)), area.Max.Y - (spare.Y * (int)text.AlignY / 2f));
        brush = brush with
        {
            Placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(new Vector3(topLeft, 0f)) * brush.Placement,
            PixelsPerUnit = brush.PixelsPerUnit * scale,
        };
        Paint(block, new TextStyle(text.Color, text.OutlineColor, text.Outline, text.Shadow, text.Align), brush);
    }

    /// <summary>Draws a block with its top left corner at the origin.</summary>
    public void Paint(TextBlock block, TextStyle style, in Brush brush)
    {
        float outline = MathF.Min(style.Outline, WidestOutline) * Typeface.UnitsPerEm;

        // What lies under a fading letter shows through it, so it has to fade sooner.
        float opacity = style.Color.A * brush.Color.A;
        Color ink = style.OutlineColor with { A = style.OutlineColor.A * style.Color.A * opacity };
        if (style.Shadow > 0f)
        {
            PaintLayer(block, style, brush, outline, style.Shadow * Typeface.UnitsPerEm, ink);
        }

        if (outline > 0f)
        {
            PaintLayer(block, style, brush, outline, 0f, ink);
        }

        PaintLayer(block, style, brush, 0f, 0f, null);
    }

    private static float ShareOf(TextAlign align) => (int)align / 2f;

    private void PaintLayer(TextBlock block, TextStyle style, in Brush brush, float growth, float drop, Color? ink)
    {
        float firstBaseline = -face.CapHeight - (face.Weight / 2f) - drop;
        float steepness = Glyph.FieldReach * MathF.Max(brush.PixelsPerUnit, 1f / Glyph.FieldReach);
        foreach (TextBlock.Letter letter in block.Letters)
        {
            if (atlas.Find(letter.Glyph) is not { } uv)
            {
                continue;
            }

            // The edge fades over one pixel, and is gone where the field ends however small the letter is.
            float radius = (face.Weight / 2f) + growth + (letter.IsBold ? BoldGrowth : 0f);
            var ramp = new Vector2(steepness, MathF.Min(0.5f - (steepness * (1f - (radius / Glyph.FieldReach))), 0f));
            Color color = ink ?? (letter.Color is { } marked ? marked with { A = marked.A * style.Color.A } : style.Color);

            // Only as much of the field is drawn as this layer can cover.
            Rect field = letter.Glyph.Field;
            Vector2 unused = new(MathF.Max(Glyph.FieldReach - radius - (Glyph.FieldReach / steepness), 0f));
            Vector2 unusedUv = unused * uv.Size / field.Size;
            float indent = (block.Size.X - block.WidthOf(letter.Line)) * ShareOf(style.Align);
            var origin = new Vector2(indent + letter.X, firstBaseline - (letter.Line * face.LineHeight));
            var facet = new Facet(
                new Rect(origin + field.Min + unused, origin + field.Max - unused),
                new Rect(uv.Min + unusedUv, uv.Max - unusedUv));
            list.Add(facet, brush with { Color = brush.Color * color, Ramp = ramp });
        }
    }
}
