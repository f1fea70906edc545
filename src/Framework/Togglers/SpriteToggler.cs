namespace DARovozirev;

/// <summary>Swaps the sprite of an image.</summary>
public sealed class SpriteToggler : InstantToggler
{
    [Authored] private Image image = null!;
    [Authored] private Sprite? off;
    [Authored] private Sprite? on;

    public override void SetState(bool isOpen) => image.Sprite = isOpen ? on : off;
}
