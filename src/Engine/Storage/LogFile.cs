/*
 * Queues each message the logger raises on a LineFile, whose background task formats and writes
 * it, until disposal.
 */
namespace Brellum.Engine;

/// <summary>Copies the console, without its colour markup, into a bounded file.</summary>
public sealed class LogFile : IDisposable
{
    private readonly LineFile lines;
    private readonly Logger logger;

    public LogFile(DataFolder folder, string name, Logger logger)
    {
        lines = new LineFile(folder, name);
        this.logger = logger;
        logger.Written += Append;
    }

    public void Dispose()
    {
        // Detached first, since a completed LineFile drops new lines.
        logger.Written -= Append;
        lines.Dispose();
    }

    private void Append(LogLevel level, string text)
    {
        // Read here because the lambda runs later, when the writer reaches it.
        DateTime time = DateTime.UtcNow;
        lines.Append(() => $"{time:u} {level,-7} {LogMarkup.Strip(text)}");
    }
}
