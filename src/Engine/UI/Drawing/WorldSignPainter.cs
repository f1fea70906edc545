namespace Brellum.Engine;

/// <summary>Lists the texts and sprites of the 3D scene from far to near, in world coordinates.</summary>
internal sealed class WorldSignPainter(UiDrawList list, UiAtlas atlas, Typeface face)
{
    /// <summary>No text is drawn smaller than this share of the window's shorter side, nor larger than that.</summary>
    private const float SmallestText = 0.023f;
    private const float LargestText = 0.045f;
    private const float FadingShareOfRange = 0.2f;
    private const float Outline = 0.12f;

    /// <summary>A sprite in the scene changes its size all the time, so it is painted once, this fine.</summary>
    private const float SpriteDensity = 2f;

    private readonly ImagePainter images = new(list, atlas);
    private readonly TextPainter texts = new(list, atlas, face);
    private readonly List<(float Depth, Component Sign)> signs = [];

    public void Paint(UiSystem ui, Viewpoint view)
    {
        signs.Clear();
        Gather(ui.SpriteViews, view);
        Gather(ui.WorldTexts, view);
        signs.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        foreach ((float depth, Component sign) in signs)
        {
            if (sign is WorldText text && depth > Viewpoint.Near && depth < text.Range)
            {
                Paint(text, view, depth);
            }
            else if (sign is SpriteView { Sprite: { } sprite } spriteView)
            {
                Matrix4x4 placement = Matrix4x4.CreateScale(1f / spriteView.Density) * sign.Transform.DrawMatrix;
                images.Paint(sprite, new Brush { Placement = placement, PixelsPerUnit = SpriteDensity, Color = spriteView.Color });
            }
        }
    }

    private static Matrix4x4 Facing(Viewpoint view, Vector3 position) =>
        Matrix4x4.CreateFromQuaternion(view.Rotation) * Matrix4x4.CreateTranslation(position);

    private void Gather<T>(List<T> candidates, Viewpoint view) where T : Component
    {
        foreach (T sign in candidates)
        {
            signs.Add((view.ToViewportPoint(sign.Transform.Position).Z, sign));
        }
    }

    private void Paint(WorldText text, Viewpoint view, float depth)
    {
        Vector2 window = App.Display.Size;
        Vector3 position = text.Transform.DrawMatrix.Translation;
        float pixelsPerWorldUnit = (view.ToViewportPoint(position + (view.Rotation * Vector3.Up)).Y - view.ToViewportPoint(position).Y) * window.Y;
        float shorterSide = MathF.Min(window.X, window.Y);
        float pixelsPerUnit = Math.Clamp(text.Size * pixelsPerWorldUnit, SmallestText * shorterSide, LargestText * shorterSide) / Typeface.UnitsPerEm;
        TextBlock block = text.Compose(face);
        var brush = new Brush
        {
            Placement = Matrix4x4.CreateTranslation(-block.Size.X / 2f, block.Size.Y / 2f, 0f)
                * Matrix4x4.CreateScale(pixelsPerUnit / pixelsPerWorldUnit)
                * Facing(view, position),
            PixelsPerUnit = pixelsPerUnit,
            Color = Color.White with { A = Maths.Fraction(text.Range, text.Range * (1f - FadingShareOfRange), depth) },
        };
        texts.Paint(block, new TextStyle(text.Color, text.OutlineColor, Outline, 0f, TextAlign.Center), brush);
    }
}
