namespace DARovozirev;

/// <summary>The start-up hook, the count of days played and the operations behind the rating prompt.</summary>
public static class GameExtensions
{
    private const int FirstRateRequest = 1;
    private const int SecondRateRequest = 5;

    /// <summary>True when this launch is the first of its calendar day.</summary>
    public static bool IsFirstSessionInDay { get; private set; }

    public static string ProductNameSimplified => App.ProductName.ToLowerInvariant().Replace(' ', '_');

    public static void OnGameStart()
    {
        QVLogger.Log("DARovozirev init game", Color.Green);
        SetMobileFPS();
        App.Display.SleepTimeout = Display.NeverSleep;
        Host.Current.Input.SimulatesTouch = true;
        Host.Current.Input.TracksTouches = true;
        CheckFirstSession();
    }

    public static void SetMobileFPS() => App.Display.TargetFrameRate = App.Display.RefreshRate;

    public static void CheckFirstSession()
    {
        DateTime now = Clock.Now;
        IsFirstSessionInDay = now.IsDayAfter(PlayerDatas.LastTimeLogin);
        if (IsFirstSessionInDay)
        {
            PlayerDatas.DayLogin++;
        }

        PlayerDatas.LastTimeLogin = now;
    }

    public static bool CanRate() => PlayerDatas.RateCount is FirstRateRequest or SecondRateRequest;
}
