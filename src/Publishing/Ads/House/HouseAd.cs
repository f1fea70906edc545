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

    // On the frames' real time, so that a player back from elsewhere finds the tip that was being read.
    private float tipShownFor;
    private bool isClicked;

    /// <summary>Raised at the first click on the ad each time it is shown: a player who clicks on and on has still followed one ad.</summary>
    public event Action? Clicked;

    /// <summary>Shared by all the ads, so that none repeats what another has just said.</summary>
    internal Func<int> NextTipNumber { get; set; } = () => 0;

    protected override void OnCreate() => body.Clicked += OnBodyClicked;

    protected override void OnEnable()
    {
        isClicked = false;
        ShowNextTip();
    }

    protected override void OnFrame()
    {
        tipShownFor += Clock.RealDeltaTime;
        if (tipShownFor >= secondsPerTip)
        {
            ShowNextTip();
        }
    }

    protected virtual void OnBodyClicked()
    {
        if (!isClicked)
        {
            isClicked = true;
            Clicked?.Invoke();
        }

        ShowNextTip();
    }

    private void ShowNextTip()
    {
        PlayTip tip = tips[NextTipNumber()];
        headline?.Content = tip.Headline;
        advice.Content = tip.Advice;
        picture.Sprite = tip.Picture;
        tipShownFor = 0f;
    }
}
