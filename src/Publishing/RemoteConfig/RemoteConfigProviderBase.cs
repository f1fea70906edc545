/*
 * Moves remote values through three stages, so that a download never changes what readers see
 * until it is activated. Fetch replaces the fetched set, Activate promotes it, and Merge rebuilds
 * the dictionary behind Active from the defaults and the activated set. The fields have no lock,
 * so calls and download answers belong on the main thread.
 */
namespace API.RemoteConfig;

/// <summary>Keeps default, fetched and activated values apart, wherever the fetched ones come from.</summary>
public abstract class RemoteConfigProviderBase : IRemoteConfigProvider
{
    private readonly Dictionary<string, RemoteText> active = [];
    private Dictionary<string, RemoteText> fetched = [];
    private Dictionary<string, RemoteText> activated = [];
    private Dictionary<string, object> defaults = [];
    private Action<bool>? waiting;

    public IReadOnlyDictionary<string, RemoteText> Active => active;

    protected static MainThreadQueue MainThread => Host.Current.MainThread;

    public virtual void CheckAvailable(Action<bool> answered) => MainThread.PostAfterWholeFrame(() => answered(true));

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done)
    {
        // A copy, so defaults that the caller adds later count from the next SetDefaults on.
        this.defaults = new Dictionary<string, object>(defaults);
        Merge(done);
    }

    /// <summary>Fetches that overlap, as those of a launch do, share one download.</summary>
    public void Fetch(Action<bool> finished)
    {
        bool isUnderWay = waiting is not null;
        waiting += finished;
        if (!isUnderWay)
        {
            Download(OnDownloaded);
        }
    }

    public void Activate(Action done)
    {
        activated = fetched;
        Merge(done);
    }

    /// <summary>Answers through the main-thread queue, with null for a failure.</summary>
    protected abstract void Download(Action<Dictionary<string, RemoteText>?> finished);

    private void OnDownloaded(Dictionary<string, RemoteText>? values)
    {
        fetched = values ?? fetched;
        Action<bool>? finished = waiting;
        // Cleared before the callbacks run, so one that calls Fetch starts a new download instead
        // of joining the finished one.
        waiting = null;
        finished?.Invoke(values is not null);
    }

    private void Merge(Action done)
    {
        active.Clear();
        foreach ((string key, object value) in defaults)
        {
            active[key] = RemoteText.Of(value);
        }

        foreach ((string key, RemoteText value) in activated)
        {
            // An activated 7 replaces a default 5; a key missing from the activated set falls back
            // to its default.
            active[key] = value;
        }

        MainThread.Post(done);
    }
}
