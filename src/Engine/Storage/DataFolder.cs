using System.Runtime.InteropServices;

namespace Brellum.Engine;

/// <summary>
/// The folder for a player's files, held by one running game at a time. Trouble with writing is warned of once for as
/// long as it lasts, and again when it comes back after the files could be written.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private readonly string path;
    private readonly Logger logger;
    private readonly SafeHandle? folderLock;

    /// <summary>The files, or the folder itself, whose last write failed.</summary>
    private readonly HashSet<string> failing = [];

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
            NoteFailure(this.path, fault);
            Notices.Tell(FileTrouble.CannotSave, CannotSaveNotice);
        }
    }

    /// <summary>What the player is to be told.</summary>
    public FileNotices Notices { get; } = new();

    internal string CannotSaveNotice => $"Your progress cannot be saved, because {path} cannot be written to.";

    /// <summary>The full path of a file in the folder.</summary>
    public string this[string name] => Path.Combine(path, name);

    public void Dispose() => folderLock?.Dispose();

    internal void Warn(string text) => logger.Write(LogLevel.Warning, text);

    /// <summary>Does some writing to a file, on any thread, and tells whether the disk allowed it.</summary>
    internal bool TryWrite(string file, Action write)
    {
        try
        {
            write();
            lock (failing)
            {
                failing.Remove(file);
                failing.Remove(path);
            }

            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            // The last of these is how a limit on the size of files is reported.
            NoteFailure(file, fault);
            return false;
        }
    }

    /// <summary>A full disk fails every file at once, which is one thing to be told.</summary>
    private void NoteFailure(string file, Exception fault)
    {
        bool isNew;
        lock (failing)
        {
            isNew = failing.Count == 0;
            failing.Add(file);
        }

        if (isNew)
        {
            Warn($"Cannot write to {path}, so progress may not be saved. The game goes on. ({fault.Message})");
        }
    }
}
