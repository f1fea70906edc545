/*
 * Turns command-line flags into a running game and the outcome into an exit code. Main hands over
 * to Run, which answers bad flags and requests for help or the version by itself and leaves the
 * rest to Play. Play builds the services, window, host and loop in order of dependence, then
 * blocks in the loop until the game ends. Content and folder faults thrown there come back to Run,
 * which reports them after Play has disposed what it made.
 */
namespace Brellum.Desktop;

/// <summary>The entry point: reads the flags, and puts the game, its window and its services together.</summary>
internal static class Program
{
    private const string AntiAliasingSetting = "antiAliasing";

    /// <param name="afterFrame">Called whenever a frame has been shown. The game ends when it returns false.</param>
    public static ExitCode Run(string[] arguments, Func<bool>? afterFrame = null)
    {
        CommandLine flags;
        try
        {
            flags = CommandLine.Parse(arguments);
        }
        catch (FormatException fault)
        {
            return Fail(ExitCode.BadUsage, $"{fault.Message}\n\n{CommandLine.Usage}");
        }

        // Help wins if both are asked for. Neither opens a window or touches the player's files.
        if (flags.WantsHelp || flags.WantsVersion)
        {
            Console.WriteLine(flags.WantsHelp ? CommandLine.Usage : $"Brellum {typeof(Program).Assembly.GetName().Version!.ToString(3)}");
            return ExitCode.Success;
        }

        try
        {
            Play(flags, afterFrame);
            return ExitCode.Success;
        }
        catch (ContentException fault)
        {
            return Fail(ExitCode.BrokenContent, $"The game's content is broken. {fault.Message}");
        }
        catch (FolderInUseException fault)
        {
            return Fail(ExitCode.AlreadyRunning, fault.Message);
        }
    }

    private static int Main(string[] arguments)
    {
        SmallNursery.Ensure();
        return (int)Run(arguments);
    }

    private static void Play(CommandLine flags, Func<bool>? afterFrame)
    {
        // Made first and so disposed last, which keeps signals caught while everything below is
        // closing.
        using var quit = new QuitSignals();
        var content = new ContentLibrary([Path.Combine(AppContext.BaseDirectory, "content")], BrellumGame.Assemblies);
        HostOptions options = BrellumGame.CreateOptions(content);
        options.Logger.Written += (_, text) => Print(LogMarkup.Strip(text));
        options.Services.Set<ISystemShell>(new DesktopShell(options.Logger));
        HeadStart.Begin(options);

        using var files = new PlayerFiles(flags.DataFolder ?? PlayerFiles.DefaultPath, options);
        // The setting is read before the window is made, because anti-aliasing is one of the flags
        // that the window is opened with.
        bool antiAliasing = files.Options.Settings.GetFlag(AntiAliasingSetting, true);
        using var window = new GameWindow(options.ProductName, flags.Width, flags.Height, antiAliasing, ExitWithoutWindow);
        using var host = new Host(files.Options);
        // Disposal runs backwards from the speakers, so the loop's renderer is released while the
        // window and its graphics context still exist.
        using var loop = new GameLoop(window, host);
        using var speakers = new Speakers(host);
        host.Start();
        loop.Run(quit, afterFrame);
    }

    private static void Print(string line)
    {
        try
        {
            Console.WriteLine(line);
        }
        catch (IOException)
        {
            // The console may lead to a file on a full disk, which is no reason to stop playing.
        }
    }

    /// <summary>
    /// Called from inside the window's constructor. It ends the process there, so Play's disposals
    /// do not run.
    /// </summary>
    private static void ExitWithoutWindow(string reason) =>
        Environment.Exit((int)Fail(ExitCode.NoDisplay, $"No window could be opened. The game needs a display with OpenGL 3.3. ({reason})"));

    private static ExitCode Fail(ExitCode code, string message)
    {
        Console.Error.WriteLine($"brellum: {message}");
        return code;
    }
}
