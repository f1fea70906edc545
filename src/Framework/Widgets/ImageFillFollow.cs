/// <summary>A marker, anchored at the middle of a bar, that rides on the edge of the bar's fill.</summary>
public sealed class ImageFillFollow : Component
{
    [Authored] private Image followImage = null!;
    private UiRect rect = null!;
    private UiRect imageRect = null!;

    protected override void OnFirstFrame()
    {
        rect = RequireComponent<UiRect>();
        imageRect = followImage.Rect;
    }

    protected override void OnFrame() => rect.AnchoredPosition = new Vector2(imageRect.Size.X * (followImage.FillAmount - 0.5f), 0f);
}
