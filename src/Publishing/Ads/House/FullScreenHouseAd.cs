namespace API.Ads;

/// <summary>
/// A house ad that takes the whole window, all input and the game's time until it closes. Its own times are real ones, of
/// the frames it was on screen for: time away from the app counts on no frame, so a minimised ad waits for the player.
/// </summary>
public sealed class FullScreenHouseAd : HouseAd
{
    /// <summary>After this long the ad closes by itself; without it, only the player closes it.</summary>
    [Authored] private float? runningTime;
    [Authored] private bool closesOnClick;
    [Authored] private Button? closeButton;
    [Authored] private float closeButtonDelay;
    [Authored] private Text? countdown;
    [Authored] private Image? progress;

    private float shownFor;

    /// <summary>Tells whether the ad ran to its end.</summary>
    public event Action<bool>? Closed;

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton?.Clicked += () => Close(hasRunOut: false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        shownFor = 0f;
        HoldGame(true);
        ShowTime(0f);
    }

    protected override void OnDisable() => HoldGame(false);

    protected override void OnFrame()
    {
        base.OnFrame();
        shownFor += Clock.RealDeltaTime;
        ShowTime(shownFor);
        if (shownFor >= runningTime)
        {
            Close(hasRunOut: true);
        }
    }

    protected override void OnBodyClicked()
    {
        base.OnBodyClicked();
        if (closesOnClick)
        {
            Close(hasRunOut: false);
        }
    }

    private static void HoldGame(bool isHeld)
    {
        Host.Current.Input.IsCaptured = isHeld;
        Host.Current.Clock.IsHeld = isHeld;
    }

    private void ShowTime(float elapsed)
    {
        closeButton?.SceneObject.SetActive(elapsed >= closeButtonDelay);
        if (runningTime is { } total)
        {
            countdown?.WriteNumber((int)MathF.Ceiling(total - elapsed));
            progress?.FillAmount = elapsed / total;
        }
    }

    private void Close(bool hasRunOut)
    {
        SceneObject.SetActive(false);
        SceneObject.Destroy();
        Closed?.Invoke(hasRunOut);
    }
}
