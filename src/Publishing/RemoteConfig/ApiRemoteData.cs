using API.RemoteConfig;

namespace API;

/// <summary>The publishing layer's own remote values.</summary>
public sealed class ApiRemoteData : Singleton<ApiRemoteData>
{
    [Authored] private RemoteConfigManager remoteManager = null!;

    /// <summary>Whether a checkpoint may ask the player for a rating.</summary>
    [Authored, RemoteValue("use_rate")] public bool UseRate;
    [Authored, RemoteValue("notifycation_settings")] public string NotifySettings = "";

    protected override void SetUp()
    {
        base.SetUp();
        remoteManager.Bind(this);
    }
}
