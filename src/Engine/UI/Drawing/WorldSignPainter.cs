namespace Brellum.Engine;

/// <summary>Lists the texts and sprites of the 3D scene from far to near, in world coordinates.</summary>
internal sealed class WorldSignPainter(UiDrawList list, UiAtlas atlas, Typeface face)
{
    /// <summary>No text is drawn smaller than this share of the window's shorter side, nor larger than that.</summary>
    private const float SmallestText = 0.023f;
    private const float LargestText = 0.045f;
    private const float FadingShareOfRange = 0.2f;
    private const float Outline = 0.12f;

    /// <summary>A text within a body length of the eye hangs over something beside the camera, and would only be in the way.</summary>
    private const float NearestText = 1.8f;
    private const float NearTextWhole = 2.6f;

    /// <summary>A text that gives way is gone once another reaches this share of its height into it.</summary>
    private const float HidingOverlap = 0.35f;

    /// <summary>A sprite in the scene changes its size all the time, so it is painted once, this fine.</summary>
    private const float SpriteDensity = 2f;

    private readonly ImagePainter images = new(list, atlas);
    private readonly TextPainter texts = new(list, atlas, face);
    private readonly List<(float Depth, Component Sign)> signs = [];
    private readonly List<float> opacities = [];
    private readonly List<(Vector2 Middle, Vector2 Size, float Opacity)> takenRoom = [];

    public void Paint(UiSystem ui, Viewpoint view)
    {
        signs.Clear();
        Gather(ui.SpriteViews, view);
        Gather(ui.WorldTexts, view);
        signs.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        FindOpacities(ui, view);
        for (int i = 0; i < signs.Count; i++)
        {
            Component sign = signs[i].Sign;
            float opacity = opacities[^(i + 1)];
            if (sign is WorldText text && opacity > 0f)
            {
                Paint(text, view, opacity);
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

    private static (float PixelsPerWorldUnit, float PixelsPerUnit) Measure(WorldText text, Vector3 position, Viewpoint view)
    {
        Vector2 window = App.Display.Size;
        float viewportPerWorldUnit = view.ToViewportPoint(position + (view.Rotation * Vector3.Up)).Y - view.ToViewportPoint(position).Y;
        float pixelsPerWorldUnit = viewportPerWorldUnit * window.Y;
        float shorterSide = MathF.Min(window.X, window.Y);
        float fontPixels = Math.Clamp(text.Size * pixelsPerWorldUnit, SmallestText * shorterSide, LargestText * shorterSide);
        return (pixelsPerWorldUnit, fontPixels / Typeface.UnitsPerEm);
    }

    private void Gather<T>(List<T> candidates, Viewpoint view) where T : Component
    {
        foreach (T sign in candidates)
        {
            signs.Add((view.ToViewportPoint(sign.Transform.Position).Z, sign));
        }
    }

    /// <summary>Fills <see cref="opacities"/> from near to far, the order in which texts get room left by the screens' covers.</summary>
    private void FindOpacities(UiSystem ui, Viewpoint view)
    {
        opacities.Clear();
        takenRoom.Clear();
        foreach (SignCover cover in ui.SignCovers)
        {
            if (cover.CoveredPixels() is { } covered)
            {
                takenRoom.Add((covered.Center, covered.Size, 1f));
            }
        }

        for (int i = signs.Count - 1; i >= 0; i--)
        {
            float opacity = 0f;
            if (signs[i] is ( > Viewpoint.Near and var depth, WorldText text) && depth < text.Range)
            {
                opacity = Maths.Fraction(text.Range, text.Range * (1f - FadingShareOfRange), depth)
                    * Maths.Fraction(NearestText, NearTextWhole, Vector3.Distance(view.Position, text.Transform.DrawMatrix.Translation));
                opacity = text.GivesWay ? TakeRoom(text, view, opacity) : opacity;
            }

            opacities.Add(opacity);
        }
    }

    /// <summary>Returns what nearer texts leave of the opacity.</summary>
    private float TakeRoom(WorldText text, Viewpoint view, float opacity)
    {
        Vector3 position = text.Transform.DrawMatrix.Translation;
        Vector2 middle = view.ToViewportPoint(position).XY * App.Display.Size;
        Vector2 size = text.Compose(face).Size * Measure(text, position, view).PixelsPerUnit;
        foreach ((Vector2 otherMiddle, Vector2 otherSize, float otherOpacity) in takenRoom)
        {
            Vector2 overlap = ((size + otherSize) / 2f) - Vector2.Abs(middle - otherMiddle);
            opacity *= 1f - (otherOpacity * Maths.Fraction(0f, size.Y * HidingOverlap, MathF.Min(overlap.X, overlap.Y)));
        }

        if (opacity > 0f)
        {
            takenRoom.Add((middle, size, opacity));
        }

        return opacity;
    }

    private void Paint(WorldText text, Viewpoint view, float opacity)
    {
        Vector3 position = text.Transform.DrawMatrix.Translation;
        (float pixelsPerWorldUnit, float pixelsPerUnit) = Measure(text, position, view);
        TextBlock block = text.Compose(face);
        var brush = new Brush
        {
            Placement = Matrix4x4.CreateTranslation(-block.Size.X / 2f, block.Size.Y / 2f, 0f)
                * Matrix4x4.CreateScale(pixelsPerUnit / pixelsPerWorldUnit)
                * Facing(view, position),
            PixelsPerUnit = pixelsPerUnit,
            Color = Color.White with { A = opacity },
        };
        texts.Paint(block, new TextStyle(text.Color, text.OutlineColor, Outline, 0f, TextAlign.Center), brush);
    }
}
