namespace API.Ads;

/// <summary>A house ad that sits over the running game: the banner or the MREC.</summary>
public sealed class HouseAdView : HouseAd
{
    private const int PositionsInRow = 3;

    [Authored] private Image frame = null!;

    internal void Place(AdViewPosition position, Color background)
    {
        (int row, int column) = Math.DivRem((int)position, PositionsInRow);
        frame.Rect.AnchorMin = frame.Rect.AnchorMax = frame.Rect.Pivot = new Vector2(column / 2f, 1f - (row / 2f));
        frame.Color = background;
    }
}
