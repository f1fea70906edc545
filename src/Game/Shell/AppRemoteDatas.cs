/*
 * Keeps tuning numbers that start from their authored defaults and are offered to the remote
 * config manager during set-up, under the keys in their attributes.
 */
using API.RemoteConfig;
using DARovozirev;

/// <summary>The game's remotely tuned values.</summary>
public sealed class AppRemoteDatas : Singleton<AppRemoteDatas>
{
    public const string FlyDelayKey = "time_delay_show_fly_vehicle";
    public const string FlyDelayIncreaseKey = "time_delay_show_fly_vehicle_increase";

    [Authored, RemoteValue("level_to_rate")]
    public int LevelToRate;

    [Authored, RemoteValue(FlyDelayKey)]
    public int TimeDelayShowFlyVehicle = 15;

    [Authored, RemoteValue(FlyDelayIncreaseKey)]
    public int TimeDelayShowFlyVehicleIncrease = 30;

    protected override void SetUp()
    {
        base.SetUp();
        // With no RemoteConfigManager found, nothing is bound and the fields keep their values.
        Scenes.Find<RemoteConfigManager>()?.Bind(this);
    }
}
