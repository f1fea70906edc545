namespace Brellum.Engine;

/// <summary>The running game's content, by resource path. A broken file is logged and becomes the host's content fault.</summary>
public static class Resources
{
    /// <summary>The asset, the template's root or a component on that root; null if there is no such thing.</summary>
    public static T? Load<T>(string path) where T : Entity => Guard(Host.Current, content => content.Find<T>(path));

    /// <summary>Loads something that the game cannot do without: its absence is a content fault too.</summary>
    public static ResourceRequest<T> RequireAsync<T>(string path) where T : Entity => Request(content => content.Require<T>(path));

    /// <summary>Begins to load in the background what will soon be asked for.</summary>
    public static void Preload(List<string> paths)
    {
        ContentLibrary content = Host.Current.Options.Content;
        Host.Current.RunInBackground(() => content.Preload(paths));
    }

    /// <inheritdoc cref="ContentLibrary.Release"/>
    public static void Release(string path) => Host.Current.Options.Content.Release(path);

    public static void ReleaseUnused() => Host.Current.Options.Content.ReleaseUnused();

    /// <summary>
    /// Collects at once all that nothing holds any more, and packs together what is left. For a moment when the player
    /// waits anyway, as when one world's lands are gone and the next world's have yet to come: left to itself, the
    /// collector would do the same while the next world comes in, when the heap is twice as full, and hold up a frame.
    /// </summary>
    public static void Compact() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);

    /// <summary>A copy of a scene, ready to come to life.</summary>
    internal static ResourceRequest<SceneObject> CopySceneAsync(string path) =>
        Request(content => HierarchyCopier.Copy(content.Require<SceneObject>(path)));

    private static ResourceRequest<T> Request<T>(Func<ContentLibrary, T> load) where T : Entity
    {
        Host host = Host.Current;
        var request = new ResourceRequest<T>();
        host.RunInBackground(() =>
        {
            T? asset = Guard(host, load);
            host.MainThread.Post(() => (request.Asset, request.IsDone) = (asset, true));
        });
        return request;
    }

    private static T? Guard<T>(Host host, Func<ContentLibrary, T?> load) where T : Entity
    {
        try
        {
            return load(host.Options.Content);
        }
        catch (ContentException fault)
        {
            host.Report(fault);
            return null;
        }
    }
}
