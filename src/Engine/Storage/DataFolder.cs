using System.Threading;
using Microsoft.Win32.SafeHandles;

namespace Brellum.Engine;

/// <summary>The folder for a player's files, held by one running game at a time. One that cannot be written is warned of once.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = ".lock";

    // What the system answers when another process holds a file's lock.
    private const int LockedOnLinux = 11;
    private const int LockedOnMac = 35;
    private const int LockedOnWindows = unchecked((int)0x80070020);

    private readonly string path;
    private readonly Logger logger;
    private readonly SafeFileHandle? folderLock;
    private bool hasWarnedOfWrites;

    /// <exception cref="FolderInUseException">Another game has the folder.</exception>
    public DataFolder(string path, Logger logger)
    {
        this.path = Path.GetFullPath(path);
        this.logger = logger;
        try
        {
            Directory.CreateDirectory(this.path);

            // The system lets go of the lock however the process ends, so none is ever stale.
            folderLock = File.OpenHandle(this[LockName], FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException fault) when (fault.HResult is LockedOnLinux or LockedOnMac or LockedOnWindows)
        {
            throw new FolderInUseException(this.path);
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
