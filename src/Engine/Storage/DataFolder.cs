using System.Runtime.InteropServices;
using System.Threading;

namespace Brellum.Engine;

/// <summary>The folder for a player's files, held by one running game at a time. One that cannot be written is warned of once.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly string path;
    private readonly Logger logger;
    private readonly SafeHandle? folderLock;
    private bool hasWarnedOfWrites;

    /// <exception cref="FolderInUseException">Another game has the folder.</exception>
    public DataFolder(string path, Logger logger)
    {
        this.path = Path.GetFullPath(path);
        this.logger = logger;
        try
        {
            Directory.CreateDirectory(this.path);
            folderLock = FolderLock.Take(this.path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            WarnOfWrites(fault);
        }
    }

    /// <summary>The full path of a file in the folder.</summary>
    public string this[string name] => Path.Combine(path, name);

    public void Dispose() => folderLock?.Dispose();

    internal void Warn(string text) => logger.Write(LogLevel.Warning, text);

    /// <summary>Does some writing, on any thread, and tells whether the disk allowed it.</summary>
    internal bool TryWrite(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            // The last of these is how a limit on the size of files is reported.
            WarnOfWrites(fault);
            return false;
        }
    }

    private void WarnOfWrites(Exception fault)
    {
        if (!Interlocked.Exchange(ref hasWarnedOfWrites, true))
        {
            Warn($"Cannot write to {path}, so progress may not be saved. The game goes on. ({fault.Message})");
        }
    }
}
