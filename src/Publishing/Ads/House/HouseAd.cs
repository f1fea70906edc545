namespace API.Ads;

/// <summary>An ad that shows play tips, the next one on a click or after a while. Its template is inactive until it is shown.</summary>
public abstract class HouseAd : Component
{
    [Authored] private PlayTips tips = null!;
    [Authored] private float secondsPerTip = 20f;
    [Authored] private Button body = null!;
    [Authored] private Text? headline;
    [Authored] private Text advice = null!;
    [Authored] private Image picture = null!;

    private float nextTipTime;

    public event Action? Clicked;

    /// <summary>Shared by all the ads, so that none repeats what another has just said.</summary>
    internal Func<int> NextTipNumber { get; set; } = () => 0;

    protected override void OnCreate() => body.Clicked += OnBodyClicked;

    protected override void OnEnable() => ShowNextTip();

    protected override void OnFrame()
    {
        if (Clock.RealTime >= nextTipTime)
        {
            ShowNextTip();
        }
    }

    protected virtual void OnBodyClicked()
    {
        Clicked?.Invoke();
        ShowNextTip();
    }

    private void ShowNextTip()
    {
        PlayTip tip = tips[NextTipNumber()];
        headline?.Content = tip.Headline;
        advice.Content = tip.Advice;
        picture.Sprite = tip.Picture;
        nextTipTime = Clock.RealTime + secondsPerTip;
    }
}
