/*
 * Passes a signal number to libc's kill and fails the test unless that returns 0.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brellum.Harness;

/// <summary>Sends POSIX signals.</summary>
public static class Signals
{
    public const int HangUp = 1;
    public const int Interrupt = 2;
    public const int Terminate = 15;

    /// <summary>
    /// Returns without waiting for the process to react.
    /// </summary>
    public static void Send(Process process, int signal) => Assert.Equal(0, Kill(process.Id, signal));

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int processId, int signal);
}
