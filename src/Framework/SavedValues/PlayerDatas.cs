/*
 * Exposes saved settings and counters as properties without a cached copy: every get reads the
 * store and every set writes to it. Counters are bounded by GetCount when read, while their
 * setters store the value as given. There is no counting logic here, so callers decide when a
 * number goes up.
 */
namespace DARovozirev;

/// <summary>The framework's saved counters and flags.</summary>
public static class PlayerDatas
{
    public static event Action<bool>? OnChangeVibrateSettingCallback;

    public static bool CanVibrate
    {
        // Vibration counts as on until a choice has been saved.
        get => PlayerPrefsExtension.GetBool(PlayerPrefsKeys.CAN_VIBRATE, true);
        set
        {
            PlayerPrefsExtension.SetBool(PlayerPrefsKeys.CAN_VIBRATE, value);
            // Raised after the write, so a handler that reads CanVibrate sees the new value.
            // Setting the same value again raises it too.
            OnChangeVibrateSettingCallback?.Invoke(value);
        }
    }

    public static bool IsRatedApp
    {
        get => PlayerPrefsExtension.GetBool(PlayerPrefsKeys.IS_RATED_APP, false);
        set => PlayerPrefsExtension.SetBool(PlayerPrefsKeys.IS_RATED_APP, value);
    }

    public static int RateCount
    {
        get => PlayerPrefsExtension.GetCount(PlayerPrefsKeys.RATE_COUNT);
        set => Store.SetInt(PlayerPrefsKeys.RATE_COUNT, value);
    }

    /// <summary>The number of calendar days with at least one launch.</summary>
    public static int DayLogin
    {
        get => PlayerPrefsExtension.GetCount(PlayerPrefsKeys.DAY_LOGIN);
        set => Store.SetInt(PlayerPrefsKeys.DAY_LOGIN, value);
    }

    public static int SessionCount
    {
        get => PlayerPrefsExtension.GetCount(PlayerPrefsKeys.SESSION_COUNT);
        set => Store.SetInt(PlayerPrefsKeys.SESSION_COUNT, value);
    }

    public static int SessionInDay
    {
        get => PlayerPrefsExtension.GetCount(PlayerPrefsKeys.SESSION_IN_DAY);
        set => Store.SetInt(PlayerPrefsKeys.SESSION_IN_DAY, value);
    }

    public static DateTime LastTimeLogin
    {
        // Without a readable saved time this gives the earliest possible date, so callers can
        // compare it without a null check.
        get => PlayerPrefsExtension.GetDateTime(PlayerPrefsKeys.LAST_TIME_LOGIN, DateTime.MinValue);
        set => PlayerPrefsExtension.SetDateTime(PlayerPrefsKeys.LAST_TIME_LOGIN, value);
    }
}
