using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brellum.Harness;

/// <summary>A virtual X server on a free display number.</summary>
public sealed class XServer : IDisposable
{
    private readonly Process server;

    public XServer(int width, int height, params string[] flags)
    {
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-nocursor", "-noreset", .. flags];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    /// <summary>The value for <c>DISPLAY</c>.</summary>
    public string Name { get; }

    /// <summary>Has the windows of this process, and of those that it starts, open here.</summary>
    public void MakeDefault()
    {
        // Native libraries do not see the runtime's own copy of the environment.
        Environment.SetEnvironmentVariable("DISPLAY", Name);
        Assert.Equal(0, SetNativeVariable("DISPLAY", Name, overwrite: 1));
    }

    public void Dispose()
    {
        // Asked rather than killed, the server takes its socket away with it.
        Signals.Send(server, Signals.Terminate);
        server.WaitForExit();
        server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
