/// <summary>The game's own keys in the key-value store.</summary>
public static class PlayerPrefKeys
{
    public const string SENSITIVE_SETTING = "sensitive_setting";
    public const string FOV_SETTING = "fov_setting";
    public const string STANDING_LAND_ID = "standing_land_id";
    public const string SHOW_CHECK_POINT_COUNT = "show_check_point_count";
    public const string WATCH_COUNT = "WatchCount";
}
