using API.RemoteConfig;

namespace Brellum.Harness;

/// <summary>A remote-configuration service whose values and failures a test sets.</summary>
public sealed class ScriptedRemoteConfig : RemoteConfigProviderBase
{
    private readonly Dictionary<string, RemoteText> values = [];

    public bool IsAvailable { get; set; } = true;

    public bool FailsToFetch { get; set; }

    /// <summary>Sets what the next fetch brings.</summary>
    public void Set(string key, object value) => values[key] = RemoteText.Of(value);

    public override void CheckAvailable(Action<bool> answered) => base.CheckAvailable(_ => answered(IsAvailable));

    protected override void Download(Action<Dictionary<string, RemoteText>?> finished) =>
        MainThread.Post(() => finished(FailsToFetch ? null : new Dictionary<string, RemoteText>(values)));
}
