/// <summary>A draining image with the seconds that are left.</summary>
public sealed class CountDownGroup : Component
{
    [Authored] private Image progressImage = null!;
    [Authored] private Text timeText = null!;
    private Tween? tween;

    public void CountDown(float time)
    {
        // No remaining second is -1, so the first update writes the text.
        int shownSeconds = -1;
        progressImage.FillAmount = 1f;
        tween?.Kill();
        tween = Tween.Value(time, 0f, time, left =>
        {
            progressImage.FillAmount = time > 0f ? left / time : 0f;
            // Seconds are cut, not rounded: 2.5 shows 2, then 1, then 0 during the last second.
            // The text is written only when that number changes.
            if ((int)left != shownSeconds)
            {
                shownSeconds = (int)left;
                timeText.Content = $"{shownSeconds}";
            }
        }).WithEase(Ease.Linear).LinkedTo(this);
    }
}
