using System.Runtime.InteropServices;

namespace Brellum.Desktop;

/// <summary>Turns SIGINT, SIGTERM and SIGHUP into a wish to quit, so that the game ends in order and saves.</summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool isRequested;

    public QuitSignals() =>
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Note),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Note),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, Note),
        ];

    public bool IsRequested => isRequested;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private void Note(PosixSignalContext signal)
    {
        // A second signal is let through, for a game that hangs.
        signal.Cancel = !isRequested;
        isRequested = true;
    }
}
