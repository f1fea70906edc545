using System.Collections.Concurrent;

namespace Brellum.Engine;

/// <summary>The console of one run. May be written from any thread, with any text: each line comes out safe to show.</summary>
public sealed class Logger
{
    private readonly ConcurrentDictionary<string, bool> reportedFaults = new();

    /// <summary>Raised for every line, with its colour markup, on the thread that wrote it.</summary>
    public event Action<LogLevel, string>? Written;

    public void Write(LogLevel level, string text) => Written?.Invoke(level, LogLine.Of(text));

    public void WriteOnce(LogLevel level, string text)
    {
        string line = LogLine.Of(text);
        if (reportedFaults.TryAdd(line, true))
        {
            Written?.Invoke(level, line);
        }
    }

    /// <summary>Writes an exception with its stack, once: a fault in a frame callback would otherwise flood the log.</summary>
    public void Write(Exception exception)
    {
        if (reportedFaults.TryAdd(exception.GetType().Name + exception.StackTrace, true))
        {
            // Only its own line ends part it: a form feed or a next-line in a message is escaped like any control.
            string[] lines = exception.ToString().Split('\n');
            Written?.Invoke(LogLevel.Error, string.Join('\n', Array.ConvertAll(lines, line => LogLine.Of(line.TrimEnd('\r')))));
        }
    }
}
