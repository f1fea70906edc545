namespace DARovozirev;

/// <summary>The framework's keys in the key-value store.</summary>
public static class PlayerPrefsKeys
{
    public const string CAN_VIBRATE = "can_vibrate";

    /// <summary>Followed by the name of the group's kind, such as "SFX", which is not always the mixer group's name.</summary>
    public const string IS_AUDIO_ON = "is_audio_on_";

    /// <summary>Followed by the name of the group's kind, such as "SFX", which is not always the mixer group's name.</summary>
    public const string AUDIO_VOLUMN = "audio_volumn_";

    public const string IS_RATED_APP = "is_rated_app";
    public const string LAST_TIME_LOGIN = "last_time_login";
    public const string DAY_LOGIN = "day_login";
    public const string SESSION_COUNT = "session_count";
    public const string SESSION_IN_DAY = "session_in_day";
    public const string RATE_COUNT = "rate_count";
}
