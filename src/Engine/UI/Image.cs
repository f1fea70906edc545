namespace Brellum.Engine;

/// <summary>Shows a sprite, or a plain rectangle without one. A sprite with a border is stretched in nine slices.</summary>
public sealed class Image : UiGraphic
{
    [Authored] public Sprite? Sprite { get; set; }

    /// <summary>Nothing shows through the sprite. While such an image fills the window, what lies behind it is not drawn.</summary>
    [Authored] public bool IsOpaque { get; set; }

    /// <summary>Fits the sprite into the rectangle instead of stretching it.</summary>
    [Authored] public bool KeepAspect { get; set; }

    /// <summary>How large a sliced sprite's border is drawn.</summary>
    [Authored] public float BorderScale { get; set; } = 1f;

    [Authored] public ImageFill Fill { get; set; }

    /// <summary>The share that is shown when there is a <see cref="Fill"/>.</summary>
    [Authored] public float FillAmount { get; set => field = float.IsNaN(value) ? 0f : Maths.Clamp01(value); } = 1f;

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SizeToSprite()
    {
        if (Sprite is not null)
        {
            Rect.AnchorMax = Rect.AnchorMin;
            Rect.SizeDelta = Sprite.Size;
        }
    }
}
