/// <summary>A world-anchored button with a text and a ring that fills.</summary>
public sealed class TextButtonVOK : FollowTransformButtonVOK
{
    private const float FillSeconds = 0.5f;

    [Authored] private Text? contentText;
    [Authored] private Image aroundAds = null!;

    /// <summary>
    /// Null until the first fill; kept so that CountDownButton can stop a fill midway.
    /// </summary>
    public Tween? tweener { get; private set; }

    public void SetContent(string content) => contentText?.Content = content;

    public void FillAdsCountDown(Action end)
    {
        ResetFill();
        tweener = Tween.Value(0f, 1f, FillSeconds, fill => aroundAds.FillAmount = fill)
            .LinkedTo(this)
            .OnComplete(ResetFill)
            .OnComplete(end);
    }

    /// <summary>
    /// Empties only the picture. A tween still running will fill it again, so kill that first.
    /// </summary>
    public void ResetFill() => aroundAds.FillAmount = 0f;
}
