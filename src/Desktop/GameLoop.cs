using System.Diagnostics;
using System.Threading;

namespace Brellum.Desktop;

/// <summary>Runs a host in a window: devices in, frames out. Made before the host starts, so that it sees all that is shown.</summary>
public sealed class GameLoop : IDisposable
{
    private static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(50);

    private readonly GameWindow window;
    private readonly Host host;
    private readonly Mouse mouse;
    private bool hasFocus = true;
    private bool isMinimised;
    private long minimisedAt;
    private long lastFrame;

    public GameLoop(GameWindow window, Host host)
    {
        this.window = window;
        this.host = host;
        mouse = new Mouse(host.Pointers);
        host.Display.Size = window.Size;
        host.Display.RefreshRate = window.RefreshRate;
        Renderer = new FrameRenderer(host);
        host.Drawing += Renderer.Draw;
    }

    public FrameRenderer Renderer { get; }

    /// <summary>Plays until the window is closed, a signal asks to quit or <paramref name="afterFrame"/> returns false.</summary>
    /// <exception cref="ContentException">The game needed a content file that is broken.</exception>
    public void Run(QuitSignals quit, Func<bool>? afterFrame = null)
    {
        lastFrame = Stopwatch.GetTimestamp();
        while (!quit.IsRequested && !window.IsClosing)
        {
            FollowWindow();
            if (isMinimised)
            {
                Thread.Sleep(MinimisedNap);
                window.PollEvents();
                continue;
            }

            long now = Stopwatch.GetTimestamp();
            window.LimitFrameRate(host.Display.TargetFrameRate);
            RunFrame(Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
            lastFrame = now;
            if (afterFrame?.Invoke() == false)
            {
                return;
            }
        }
    }

    /// <summary>Reads the devices, runs one frame and shows it.</summary>
    public void RunFrame(double realSeconds)
    {
        host.Display.Size = window.Size;
        mouse.Read(window.Size.Y);
        if (hasFocus)
        {
            Keyboard.Read(host.Input);
            Gamepad.Read(host.Input);
        }

        host.RunFrame(realSeconds);
        window.Present();
        if (host.ContentFault is { } fault)
        {
            throw fault;
        }
    }

    public void Dispose()
    {
        host.Drawing -= Renderer.Draw;
        Renderer.Dispose();
    }

    private void FollowWindow()
    {
        if (hasFocus != window.HasFocus)
        {
            hasFocus = !hasFocus;
            host.NotifyFocus(hasFocus);
        }

        if (isMinimised != window.IsMinimised)
        {
            isMinimised = !isMinimised;
            long now = Stopwatch.GetTimestamp();
            if (isMinimised)
            {
                minimisedAt = now;
                host.NotifyPause(true);
            }
            else
            {
                // The time away is told with the return, which may compare against it, and left out of the next frame.
                lastFrame += now - minimisedAt;
                host.NotifyPause(false, Stopwatch.GetElapsedTime(minimisedAt, now).TotalSeconds);
            }
        }
    }
}
