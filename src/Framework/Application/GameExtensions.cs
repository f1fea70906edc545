using DARovozirev.GUI;

namespace DARovozirev;

/// <summary>The start-up hook, the count of days played and the operations behind the rating prompt.</summary>
public static class GameExtensions
{
    /// <summary>
    /// The deployment setting with the address of the game's store page, in which <c>{id}</c> stands for the
    /// application's identifier. There is none by default.
    /// </summary>
    public const string StorePageSetting = "storePageUrl";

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

    /// <summary>Counts one more occasion to ask for a rating, and asks if it is the right one.</summary>
    public static void CheckRateApp(Action? finish)
    {
        PlayerDatas.RateCount++;
        if (CanRate() && !PlayerDatas.IsRatedApp)
        {
            RateApp(finish);
        }
        else
        {
            finish?.Invoke();
        }
    }

    public static void RateApp(Action? finish = null) => GUIController.Ins.Open<RateGUI>().CloseCallback = finish;

    public static void OpenGoogleStore()
    {
        PlayerDatas.IsRatedApp = true;
        if (GetStoreLink() is { Length: > 0 } link)
        {
            App.OpenUrl(link);
        }
    }

    /// <summary>The address of the game's store page; empty until a deployment sets one.</summary>
    public static string GetStoreLink() => App.Settings.GetAddress(StorePageSetting).Replace("{id}", Uri.EscapeDataString(App.Identifier));

    /// <summary>The sum of the squared lengths of the edges, which is not the line's length.</summary>
    public static float GetTotalSquareMagnitude(this EdgeCollider2D edgeCollider)
    {
        float total = 0f;
        for (int i = 1; i < edgeCollider.Points.Length; i++)
        {
            total += Vector2.DistanceSquared(edgeCollider.Points[i - 1], edgeCollider.Points[i]);
        }

        return total;
    }
}
