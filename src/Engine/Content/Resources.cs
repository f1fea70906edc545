using System.Threading.Tasks;

namespace Brellum.Engine;

/// <summary>The running game's content, by resource path. A broken file is logged and becomes the host's content fault.</summary>
public static class Resources
{
    /// <summary>The asset, the template's root or a component on that root; null if there is no such thing.</summary>
    public static T? Load<T>(string path) where T : Entity => Load<T>(Host.Current, path);

    public static ResourceRequest<T> LoadAsync<T>(string path) where T : Entity
    {
        Host host = Host.Current;
        var request = new ResourceRequest<T>();
        void Run()
        {
            T? asset = Load<T>(host, path);
            host.MainThread.Post(() => (request.Asset, request.IsDone) = (asset, true));
        }

        if (host.Options.LoadInBackground)
        {
            Task.Run(Run).ContinueWith(task => host.Logger.Write(task.Exception!), TaskContinuationOptions.OnlyOnFaulted);
        }
        else
        {
            Run();
        }

        return request;
    }

    private static T? Load<T>(Host host, string path) where T : Entity
    {
        try
        {
            return host.Options.Content.Find<T>(path);
        }
        catch (ContentException fault)
        {
            host.Logger.Write(LogLevel.Error, fault.Message);
            host.ContentFault ??= fault;
            return null;
        }
    }
}
