namespace DARovozirev.GUI;

/// <summary>One star of the rating prompt, on a button.</summary>
public sealed class RateStar : Component
{
    [Authored] private Image starImage = null!;
    private Button getButton = null!;

    /// <summary>Raised with the star's number when it is clicked.</summary>
    public event Action<int>? OnSelect;

    /// <summary>The star's number, 1 for the first.</summary>
    public int star { get; set; }

    public void SetSprite(Sprite sprite) => starImage.SetSprite(sprite);

    public void SetStar(int star) => this.star = star;

    public void Click() => OnSelect?.Invoke(star);

    protected override void OnFirstFrame()
    {
        getButton = RequireComponent<Button>();
        getButton.Clicked += Click;
    }
}
