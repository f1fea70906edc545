using System.Collections.Concurrent;

namespace Brellum.Engine;

/// <summary>Carries completions from any thread to the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> actions = new();

    public void Post(Action action) => actions.Enqueue(action);

    /// <summary>Lets one whole frame pass first, so that everything that exists now has had its first.</summary>
    public void PostAfterWholeFrame(Action action) => Post(() => Post(action));

    /// <summary>Runs what is queued now. What that posts in turn waits for the next frame.</summary>
    internal void Drain()
    {
        for (int left = actions.Count; left > 0 && actions.TryDequeue(out Action? action); left--)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
