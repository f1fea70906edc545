/*
 * Lists a canvas's elements depth first, parents before children. Paint(Canvas) must first set the
 * scale and pixel matrix that the private methods read. Tint and clip are then passed down by
 * value, so one branch can't affect its siblings.
 */
namespace Brellum.Engine;

/// <summary>Walks the canvases from the bottom up and lists their elements, in pixels.</summary>
internal sealed class CanvasPainter(UiDrawList list, UiAtlas atlas, Typeface face)
{
    private const float Invisible = 0.004f;

    private readonly ImagePainter images = new(list, atlas);
    private readonly TextPainter texts = new(list, atlas, face);
    private Matrix4x4 toPixels;
    private float canvasScale;

    public void Paint(Canvas canvas)
    {
        canvasScale = canvas.ScaleFactor;
        Matrix4x4 toCentre = Matrix4x4.CreateTranslation(new Vector3(App.Display.Size / 2f, 0f));
        // Scaling comes before the shift: in a 1280 by 720 window the canvas's origin lands on
        // pixel (640, 360).
        toPixels = Matrix4x4.CreateScale(canvasScale, canvasScale, 0f) * toCentre;
        Paint(canvas.Transform, Color.White, null);
    }

    private void Paint(Transform node, Color tint, Rect? clip)
    {
        if (!node.SceneObject.IsActive)
        {
            return;
        }

        UiGraphic? graphic = null;
        IReadOnlyList<Component> components = node.SceneObject.Components;
        // All components are read before anything is drawn, so a mask or group also affects the
        // graphic on its own object, whatever their order.
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    tint = tint with { A = tint.A * Maths.Clamp01(group.Alpha) };
                    break;
                case Mask { Enabled: true } mask:
                    Rect window = PixelsOf(mask.Rect);
                    clip = clip is { } outer ? new Rect(Vector2.Max(outer.Min, window.Min), Vector2.Min(outer.Max, window.Max)) : window;
                    break;
                case UiGraphic { Enabled: true } shown:
                    graphic = shown;
                    tint *= shown.Tint;
                    break;
            }
        }

        // Skips the children too, since they inherit this tint. The graphic's own Color is tested
        // separately below and hides only itself.
        if (tint.A < Invisible)
        {
            return;
        }

        // Without a clip the comparison yields null, which is not false, so the graphic is drawn.
        if (graphic is { Color.A: >= Invisible } && clip?.Overlaps(PixelsOf(graphic.Rect).Grown(graphic.Overhang * canvasScale)) != false)
        {
            Paint(graphic, tint, clip);
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            Paint(node.Children[i], tint, clip);
        }
    }

    private void Paint(UiGraphic graphic, Color tint, Rect? clip)
    {
        Matrix4x4 placement = graphic.Transform.WorldMatrix * toPixels;
        // The length of the Y row includes the element's own scale: 2 on a canvas at 1.5 gives 3.
        var brush = new Brush { Placement = placement, PixelsPerUnit = placement.Y.Length(), Color = tint, Clip = clip };
        if (graphic is Image image)
        {
            if (image.IsOpaque && tint.A * image.Color.A >= 1f && clip is null && FillsWindow(image.Rect))
            {
                list.Clear(hidesAllBehind: true);
            }

            images.Paint(image, brush with { Color = tint * image.Color }, canvasScale);
        }
        else if (graphic is Text text)
        {
            texts.Paint(text, brush);
        }
    }

    private bool FillsWindow(UiRect rect) =>
        PixelsOf(rect) is var pixels && pixels.Contains(Vector2.Zero) && pixels.Contains(App.Display.Size);

    /// <summary>The upright box of pixels around a rectangle.</summary>
    private Rect PixelsOf(UiRect rect)
    {
        Matrix4x4 placement = rect.WorldMatrix * toPixels;
        Rect area = rect.LocalRect;
        // Adding both edges' absolute extents boxes a turned rectangle: 100 by 20 at a right angle
        // becomes 20 by 100.
        Vector2 size = Vector2.Abs(placement.X.AsVector2() * area.Width) + Vector2.Abs(placement.Y.AsVector2() * area.Height);
        return Rect.Around(Vector2.Transform(area.Center, placement), size);
    }
}
