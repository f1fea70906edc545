using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Brellum.Desktop.Tests;

/// <summary>An X server of the tests' own, whose pixels can be read and whose keys can be pressed.</summary>
public sealed class VirtualScreen : IDisposable
{
    public const int Width = 640;
    public const int Height = 360;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly TempFolder folder = new();
    private readonly XServer server;

    public VirtualScreen() => server = new XServer(Width, Height, "-fbdir", folder.Path);

    /// <inheritdoc cref="XServer.Name"/>
    public string Name => server.Name;

    /// <summary>Waits on the wall clock, which is the only one that another process keeps to.</summary>
    public static void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string expectation = "")
    {
        long start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            Assert.True(Stopwatch.GetElapsedTime(start) < Patience, $"It never came true: {expectation}");
            Thread.Sleep(10);
        }
    }

    /// <inheritdoc cref="XServer.MakeDefault"/>
    public void MakeDefault() => server.MakeDefault();

    /// <summary>The colour at a share of the screen's width and height from its lower left corner, as "RRGGBB".</summary>
    public string ColorAt(float across, float up)
    {
        // The screen is an X window dump: a header that begins with its own length, a table of colours, then the rows.
        const int ColorCountAt = 76;
        const int BytesPerColor = 12;
        using var dump = File.OpenHandle(folder["Xvfb_screen0"], share: FileShare.ReadWrite);
        Span<byte> bytes = stackalloc byte[ColorCountAt + sizeof(int)];
        RandomAccess.Read(dump, bytes, 0);
        int colorMap = BytesPerColor * BinaryPrimitives.ReadInt32BigEndian(bytes[ColorCountAt..]);
        int rows = BinaryPrimitives.ReadInt32BigEndian(bytes) + colorMap;
        RandomAccess.Read(dump, bytes, rows + (sizeof(int) * (((int)((1f - up) * Height) * Width) + (int)(across * Width))));
        return $"{bytes[2]:X2}{bytes[1]:X2}{bytes[0]:X2}";
    }

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string Drive(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } };
        using Process tool = Process.Start(start)!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>The id of the window with this title.</summary>
    public string FindWindow(string title) => Drive("search", "--name", $"^{title}$");

    /// <summary>Does what a click on the close button of the window with this title does.</summary>
    public void CloseWindow(string title) => WindowManager.AskToClose(Name, long.Parse(FindWindow(title)));

    public void SetMinimised(string window, bool isMinimised) => WindowManager.SetMinimised(Name, long.Parse(window), isMinimised);

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }
}
