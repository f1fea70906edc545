using API.Ads;
using API.Attribution;
using API.LogEvent;
using API.RemoteConfig;

/// <summary>
/// The game's files on the player's machine and the local services that stand on them. Dispose of it after the host,
/// whose quit makes the last changes.
/// </summary>
public sealed class PlayerFiles : IDisposable
{
    private readonly DataFolder folder;
    private readonly LogFile log;
    private readonly SaveFile save;
    private readonly RecordFile analytics;
    private readonly RecordFile attribution;

    /// <param name="options">The game to run. What is wrong with the files goes to its logger.</param>
    /// <exception cref="FolderInUseException">Another copy of the game has the folder.</exception>
    public PlayerFiles(string path, HostOptions options)
    {
        folder = new DataFolder(path, options.Logger);
        log = new LogFile(folder, "game.log", options.Logger);
        save = new SaveFile(folder, "save.json");
        analytics = new RecordFile(folder, "analytics.jsonl");
        attribution = new RecordFile(folder, "attribution.jsonl");
        options.Services.Set<IAdProvider>(new HouseAds());
        options.Services.Set<IRemoteConfigProvider>(new JsonRemoteConfig(folder["remote-config.json"]));
        options.Services.Set<IAnalyticsProvider>(new FileAnalytics(analytics));
        options.Services.Set<IAttributionProvider>(new FileAttribution(attribution));
        options.Services.Set(folder.Notices);
        Options = options with { Store = save.Store, Settings = DeploymentSettings.Load(folder["settings.json"], options.Logger) };
    }

    /// <summary>The game's place in the platform's folder for user data.</summary>
    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "brellum");

    /// <summary>The given options, with the store, the settings and the services of this folder.</summary>
    public HostOptions Options { get; }

    public void Dispose()
    {
        save.Dispose();
        analytics.Dispose();
        attribution.Dispose();
        log.Dispose();
        folder.Dispose();
    }
}
