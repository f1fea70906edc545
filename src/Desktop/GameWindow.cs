using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brellum.Desktop;

/// <summary>The window and its graphics context. A process has one at a time.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int UsualRefreshRate = 60;

    private static Action<string>? openingFailed;

    private int frameLimit;

    /// <param name="onFailure">Given the reason if no window can be had. It must end the process, which would crash otherwise.</param>
    public GameWindow(string title, int width, int height, bool antiAliasing, Action<string> onFailure, bool verticalSync = true)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&NoteWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow
            | (verticalSync ? ConfigFlags.VSyncHint : 0)
            | (antiAliasing ? ConfigFlags.Msaa4xHint : 0));
        openingFailed = onFailure;
        Raylib.InitWindow(width, height, title);
        openingFailed = null;
        Raylib.SetExitKey(KeyboardKey.Null);
        RefreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is var rate and > 0 ? rate : UsualRefreshRate;
    }

    /// <summary>The graphics library's latest complaint, which is the only place where it says why something failed.</summary>
    public static string LastWarning { get; private set; } = "";

    public int RefreshRate { get; }

    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool HasFocus => Raylib.IsWindowFocused();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool IsClosing => Raylib.WindowShouldClose();

    /// <summary>
    /// Keeps to a wish below the screen's rate. Otherwise vertical sync sets the pace, with a limit for drivers that lack it.
    /// </summary>
    public void LimitFrameRate(int wish)
    {
        int limit = wish > 0 && wish < RefreshRate - 1 ? wish : RefreshRate + (RefreshRate / 10);
        if (limit != frameLimit)
        {
            frameLimit = limit;
            Raylib.SetTargetFPS(limit);
        }
    }

    /// <summary>Shows what was drawn and takes in the window's events.</summary>
    public void Present() => Raylib.EndDrawing();

    public void PollEvents() => Raylib.PollInputEvents();

    public void Dispose() => Raylib.CloseWindow();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void NoteWarning(int level, sbyte* format, sbyte* arguments)
    {
        string warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (warning.Contains("Failed to initialize", StringComparison.Ordinal))
        {
            openingFailed?.Invoke(LastWarning == "" ? warning : LastWarning);
        }

        LastWarning = warning;
    }
}
