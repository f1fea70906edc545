namespace API.RemoteConfig;

/// <summary>A remote-configuration service. It answers through the main-thread queue, never inside a call.</summary>
public interface IRemoteConfigProvider
{
    /// <summary>The defaults, with the activated values laid over them.</summary>
    IReadOnlyDictionary<string, RemoteText> Active { get; }

    /// <summary>Tells whether the service can be used at all, after the calling scene has had its first frame.</summary>
    void CheckAvailable(Action<bool> answered);

    void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done);

    /// <summary>Asks the service itself, never a cache, and tells whether that succeeded.</summary>
    void Fetch(Action<bool> finished);

    /// <summary>Makes the values of the last successful fetch the active ones.</summary>
    void Activate(Action done);
}
