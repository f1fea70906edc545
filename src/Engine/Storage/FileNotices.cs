using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Brellum.Engine;

/// <summary>What the player should be told about their files, once for each kind of trouble in a run. For any thread.</summary>
public sealed class FileNotices
{
    private readonly ConcurrentQueue<string> waiting = new();
    private readonly ConcurrentDictionary<FileTrouble, bool> told = new();

    /// <summary>The next notice, in the order of the trouble.</summary>
    public bool TryTake([NotNullWhen(true)] out string? text) => waiting.TryDequeue(out text);

    internal void Tell(FileTrouble kind, string text)
    {
        if (told.TryAdd(kind, true))
        {
            waiting.Enqueue(text);
        }
    }
}
