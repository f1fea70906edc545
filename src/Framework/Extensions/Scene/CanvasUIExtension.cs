namespace DARovozirev;

/// <summary>The sprite, alpha, pivot and place of screen elements.</summary>
public static class CanvasUIExtension
{
    /// <summary>Shows the sprite at its own size.</summary>
    public static void SetSprite(this Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.SizeToSprite();
    }

    public static void SetAlpha(this UiGraphic graphic, float alpha) => graphic.Color = graphic.Color with { A = alpha };

    public static void SetAlpha(this SpriteView view, float alpha) => view.Color = view.Color with { A = alpha };

    /// <summary>Changes the pivot and leaves an unturned, unscaled rectangle where it is.</summary>
    public static void SetPivot(this UiRect? rect, Vector2 pivot)
    {
        if (rect is { IsAlive: true })
        {
            Vector3 position = rect.LocalPosition + new Vector3(rect.Size * (pivot - rect.Pivot), 0f);
            rect.Pivot = pivot;
            rect.LocalPosition = position;
        }
    }

    /// <summary>Where a world point shows, relative to the middle of the canvas.</summary>
    public static Vector2 ConvertToCanvasAnchorPos(this Vector3 worldPoint, Camera camera, UiRect canvasRect) =>
        (camera.ToViewportPoint(worldPoint).XY * canvasRect.SizeDelta) - (canvasRect.SizeDelta / 2f);
}
