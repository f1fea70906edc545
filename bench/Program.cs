using System.Threading;

namespace Brellum.Bench;

/// <summary>Runs the trials that the arguments name, or all of them, and prints their figures.</summary>
internal static class Program
{
    // The window library cannot take back a wish for anti-aliasing, so the trial without it comes first.
    private static readonly (string Name, Action Run)[] Trials =
    [
        ("draw", () => DrawTrial.Run(antiAliasing: false)),
        ("draw-aa", () => DrawTrial.Run(antiAliasing: true)),
        ("sim", SimulationTrial.Run),
        ("visit", VisitTrial.Run),
    ];

    /// <summary>An X server may restart when its last window closes, and turns the next one away meanwhile.</summary>
    private static readonly TimeSpan RestBetweenTrials = TimeSpan.FromSeconds(1);

    private static bool NeedsScreen => OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static int Main(string[] arguments)
    {
        if (arguments is [VisitTrial.ChildFlag, var startedAt, .. var gameFlags])
        {
            // The game's own start, which may begin the process again.
            Desktop.SmallNursery.Ensure();
            return (int)VisitTrial.RunChild(long.Parse(startedAt), gameFlags);
        }

        if (!Array.TrueForAll(arguments, name => Array.Exists(Trials, trial => trial.Name == name)))
        {
            Console.Error.WriteLine($"The trials are: {string.Join(", ", Array.ConvertAll(Trials, trial => trial.Name))}.");
            return (int)ExitCode.BadUsage;
        }

        using XServer? screen = NeedsScreen ? new XServer(DrawTrial.Width, DrawTrial.Height) : null;
        screen?.MakeDefault();
        foreach ((string name, Action run) in Trials)
        {
            if (arguments.Length == 0 || arguments.Contains(name))
            {
                run();
                Thread.Sleep(RestBetweenTrials);
            }
        }

        return (int)ExitCode.Success;
    }
}
