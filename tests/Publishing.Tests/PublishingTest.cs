using API.Ads;

namespace Brellum.Publishing.Tests;

/// <summary>The publishing managers over scripted services, with the ad settings' own defaults in force.</summary>
public abstract class PublishingTest : IDisposable
{
    protected TestHost Host { get; private set; } = new();

    protected ScriptedAds Ads => Host.Ads;

    protected static AdManager Manager => AdManager.Ins;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Spawn(string adSettings = "{}")
    {
        Store.SetString(AdPlayerPrefsKeys.Settings, adSettings);
        Host.Spawn("Scenes/Publisher");
    }

    /// <summary>Spawns the managers and lets the start-up's answers come in.</summary>
    protected void Launch(string adSettings = "{}")
    {
        Spawn(adSettings);
        Host.Run(0.5f);
    }

    /// <summary>A new host with the same saved values, in which nothing is spawned yet.</summary>
    protected void Restart()
    {
        KeyValueStore store = Host.Host.Store;
        Host.Dispose();
        Host = new TestHost(options => options with { Store = store });
    }

    protected List<float> LoadTimes(AdFormat format) => Ads.Loads.FindAll(load => load.Format == format).ConvertAll(load => load.Time);

    protected int FramesUntil(Func<bool> condition) => (int)MathF.Round(Host.RunUntil(condition) * Host.FramesPerSecond);

    protected bool Logged(string text) => Host.Infos.Exists(line => line.Contains(text));
}
