using System.Collections.Concurrent;

namespace Brellum.Engine;

/// <summary>The console of one run. May be written from any thread.</summary>
public sealed class Logger
{
    private readonly ConcurrentDictionary<string, bool> reportedFaults = new();

    /// <summary>Raised for every line, with its colour markup, on the thread that wrote it.</summary>
    public event Action<LogLevel, string>? Written;

    public void Write(LogLevel level, string text) => Written?.Invoke(level, text);

    public void WriteOnce(LogLevel level, string text)
    {
        if (reportedFaults.TryAdd(text, true))
        {
            Write(level, text);
        }
    }

    /// <summary>Writes an exception with its stack, once: a fault in a frame callback would otherwise flood the log.</summary>
    public void Write(Exception exception)
    {
        if (reportedFaults.TryAdd(exception.GetType().Name + exception.StackTrace, true))
        {
            Write(LogLevel.Error, exception.ToString());
        }
    }
}
