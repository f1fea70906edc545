using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brellum.Engine;

/// <summary>
/// Holds a folder for one process. The system lets go of it however the process ends, so it is never stale, and it rests
/// on something that no deletion inside the folder can take away.
/// </summary>
internal static class FolderLock
{
    private const string LockName = ".lock";

    // What the system answers when another process holds the lock.
    private const int LockedOnLinux = 11;
    private const int LockedOnMac = 35;
    private const int LockedOnWindows = unchecked((int)0x80070020);

    private const int ReadOnly = 0;
    private const int CloseOnExecOnLinux = 0x80000;
    private const int CloseOnExecOnMac = 0x1000000;
    private const int Exclusive = 2;
    private const int WithoutWaiting = 4;

    /// <exception cref="FolderInUseException">Another process holds the folder.</exception>
    /// <exception cref="IOException">The folder cannot be opened.</exception>
    public static SafeHandle Take(string folder) =>
        OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() ? LockFolder(folder) : LockFile(folder);

    /// <summary>
    /// On Unix a lock belongs to an opened file, and a lock file that is deleted takes its lock with it, so the folder itself
    /// is locked. A program that the game starts must not inherit it.
    /// </summary>
    private static SafeFileHandle LockFolder(string folder)
    {
        int descriptor = Open(folder, ReadOnly | (OperatingSystem.IsMacOS() ? CloseOnExecOnMac : CloseOnExecOnLinux));
        if (descriptor < 0)
        {
            throw LastError();
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);

        // A file system that has no locks holds the game to none, as the runtime's own sharing of files does.
        if (Lock(descriptor, Exclusive | WithoutWaiting) != 0 && Marshal.GetLastPInvokeError() is LockedOnLinux or LockedOnMac)
        {
            handle.Dispose();
            throw new FolderInUseException(folder);
        }

        return handle;
    }

    /// <summary>Elsewhere a file that is open cannot be deleted.</summary>
    private static SafeFileHandle LockFile(string folder)
    {
        try
        {
            return File.OpenHandle(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException fault) when (fault.HResult is LockedOnLinux or LockedOnMac or LockedOnWindows)
        {
            throw new FolderInUseException(folder);
        }
    }

    private static IOException LastError()
    {
        int error = Marshal.GetLastPInvokeError();
        return new IOException(Marshal.GetPInvokeErrorMessage(error), error);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Lock(int descriptor, int operation);
}
