namespace Brellum.Desktop;

/// <summary>How the program ended.</summary>
public enum ExitCode
{
    Success = 0,
    BadUsage = 2,
    NoDisplay = 3,
    BrokenContent = 4,
    AlreadyRunning = 5,
}
