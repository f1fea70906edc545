/*
 * Drives the real executable from outside: the tests start a GameProcess, watch pixels, the save
 * file or the output, and then judge how the game ended. The virtual screen is one fixture for the
 * whole class, so a game must be gone before the next test looks at colours, which the using
 * declarations ensure. Tests that need a predictable picture lay Playground over the first scene,
 * and its red wall tells them that frames are being drawn.
 */
using System.Runtime.InteropServices;

namespace Brellum.Desktop.Tests;

public sealed class ProgramTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    private const string FirstScene = "Scenes/Loading";

    /// <summary>The player before a red wall, with a green flag that comes into the upper view only in a jump.</summary>
    private const string Playground = """
        children:
          - {position: [0, 2, -6], components: {Camera: {IsOrthographic: true, OrthographicSize: 2.5}}}
          - {position: [0, 0, 3], components: {Solid: {Size: [12, 10, 1], Color: "#ff0000", Glow: 1}}}
          - {position: [0, -0.5, 0], components: {BoxCollider: {Size: [9, 1, 9]}}}
          - {components: {DataManager: {}}}
          - {use: Sounds/AudioManager}
          - use: Player/Player
            children:
              - {position: [0, 1, -2], components: {Solid: {Size: [2, 3, 0.1], Color: "#00ff00", Glow: 1}}}
        """;

    /// <summary>
    /// Flags are split at spaces, so the last row checks that "--size" is not swallowed as the
    /// value of "--data-dir".
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "There is no option '--fullscreen'")]
    [InlineData("--size 0x720", "not a window size")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--data-dir --size 1280x720", "--data-dir needs a value")]
    public void A_bad_flag_is_explained(string flags, string message)
    {
        // There is no display here either, so BadUsage also shows that flags are checked before a
        // display is sought.
        using var game = new GameProcess(null, flags.Split(' '));
        AssertFails(game, ExitCode.BadUsage, message);
    }

    [Theory]
    [InlineData("--help", "Usage: brellum")]
    [InlineData("--version", "Brellum 1.")]
    public void Help_and_version_need_no_display(string flag, string text)
    {
        using var game = new GameProcess(null, [flag]);
        (ExitCode code, string output, _) = game.WaitForExit();
        Assert.Equal(ExitCode.Success, code);
        Assert.StartsWith(text, output);
    }

    [Fact]
    public void Without_a_display_the_game_says_so()
    {
        // The flags that GameProcess adds are valid, which leaves the missing display as the cause
        // of the failure.
        using var game = new GameProcess(null, []);
        AssertFails(game, ExitCode.NoDisplay, "needs a display");
    }

    [Theory]
    [InlineData(FirstScene)]
    [InlineData("Datas/_List/Worlds")]
    public void Broken_content_is_named_whether_it_is_met_at_the_start_or_later(string path)
    {
        // The files are written in order, so when the path is the first scene, the broken text
        // replaces the sound one and the start itself fails. Otherwise the small scene loads, and
        // its DataManager leads to the broken list.
        using var game = new GameProcess(
            screen,
            [],
            (FirstScene, "children: [{components: {DataManager: {}}}]"),
            (path, "name: Broken\ncomponents: {Nonsense: {}}"));
        AssertFails(game, ExitCode.BrokenContent, $"content/{path}.yaml");
    }

    [Fact]
    public void The_game_begins_again_once_with_a_small_first_generation_and_its_flags()
    {
        using var game = new GameProcess(screen, [], (FirstScene, Playground));
        // The red wall shows that the game is up, so the environment read next is the one it has
        // after beginning again.
        VirtualScreen.WaitUntil(() => screen.ColorAt(0.5f, 0.8f) == "FF0000");

        Assert.Contains($"{SmallNursery.Variable}={SmallNursery.Size}", game.ReadEnvironment());
        // The size was given on the command line, so a window of that size shows that the flags
        // were handed on.
        Assert.Contains($"Geometry: {VirtualScreen.Width}x{VirtualScreen.Height}", screen.Drive("getwindowgeometry", screen.FindWindow("Brellum")));
    }

    [Fact]
    public void A_quick_tap_of_a_real_key_makes_the_player_jump_and_closing_the_window_ends_the_game()
    {
        using var game = new GameProcess(screen, [], (FirstScene, Playground));
        // Red above and green at the centre mean that the player is standing. Without this wait,
        // green in the upper view would not prove a jump.
        VirtualScreen.WaitUntil(() => screen.ColorAt(0.5f, 0.8f) == "FF0000" && screen.ColorAt(0.5f, 0.5f) == "00FF00");

        // The condition itself taps the key on each poll, because a single jump could come and go
        // between two looks at the screen. With no delay, press and release may reach the game
        // within one frame, and the tap must still count.
        VirtualScreen.WaitUntil(() =>
        {
            screen.Drive("key", "--delay", "0", "space");
            return screen.ColorAt(0.5f, 0.8f) == "00FF00";
        });

        screen.CloseWindow("Brellum");
        Assert.Equal(ExitCode.Success, game.WaitForExit().Code);
    }

    [Theory]
    [InlineData(Signals.Interrupt)]
    [InlineData(Signals.Terminate)]
    [InlineData(Signals.HangUp)]
    public void The_shipped_game_shows_a_picture_and_saves_when_a_signal_ends_it(int signal)
    {
        using var game = new GameProcess(screen, []);
        // This runs the shipped first scene instead of Playground, so any colour but black passes
        // for a picture.
        VirtualScreen.WaitUntil(() => screen.ColorAt(0.5f, 0.9f) != "000000");
        game.Send(signal);
        Assert.Equal(ExitCode.Success, game.WaitForExit().Code);
        // Read after the exit, when the game can no longer be in the middle of writing it.
        Assert.Contains("day_login", game.Read("save.json"));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_and_leaves_the_first_running()
    {
        using var first = new GameProcess(screen, [], (FirstScene, Playground));
        // A save shows that the first game is using the folder; without the wait, the second might
        // get there first.
        VirtualScreen.WaitUntil(() => first.Read("save.json") != "");
        // GameProcess puts its own "--data-dir" in front, so the test relies on the later one
        // winning.
        using var second = new GameProcess(screen, ["--data-dir", first.DataFolder]);
        AssertFails(second, ExitCode.AlreadyRunning, "already running");

        // The first game must still obey a signal and end cleanly, which shows that the second did
        // not disturb it.
        first.Send(Signals.Terminate);
        Assert.Equal(ExitCode.Success, first.WaitForExit().Code);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_one_warning_and_the_game_goes_on()
    {
        // /dev/null is a device and not a folder, so nothing can be created beneath it, even by
        // root.
        using var game = new GameProcess(screen, ["--data-dir", "/dev/null/data"], (FirstScene, Playground));
        VirtualScreen.WaitUntil(() => screen.ColorAt(0.5f, 0.8f) == "FF0000");
        screen.CloseWindow("Brellum");
        (ExitCode code, string output, _) = game.WaitForExit();
        Assert.Equal(ExitCode.Success, code);
        // Exactly one such line may appear, however many writes fail during the run.
        Assert.Single(output.Split('\n'), line => line.StartsWith("Cannot write to /dev/null/data"));
    }

    [Fact]
    public void Pipes_in_place_of_the_logs_are_warned_of_and_the_quit_is_clean()
    {
        string[] logs = ["game.log", "analytics.jsonl", "attribution.jsonl"];
        using var data = new TempFolder();
        // The mode is octal 600, read and write for the owner. Opening a pipe for writing normally
        // blocks until somebody reads it, and nobody does here, so a game that opened one as a log
        // could hang.
        Array.ForEach(logs, log => Assert.Equal(0, MakePipe(data[log], 0b110_000_000)));
        using var game = new GameProcess(screen, ["--data-dir", data.Path]);

        // Play time is counted on the home screen, by when the first events have been written.
        VirtualScreen.WaitUntil(() => File.Exists(data["save.json"]) && File.ReadAllText(data["save.json"]).Contains("PlayTime"));

        screen.CloseWindow("Brellum");
        (ExitCode code, string output, string errors) = game.WaitForExit();
        Assert.Equal((ExitCode.Success, ""), (code, errors));
        Assert.All(logs, log => Assert.Single(output.Split('\n'), line => line.EndsWith($"{log} is not a plain file, so nothing is written to it.")));
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakePipe(string path, int mode);

    /// <summary>
    /// Waits for the game to end by itself, then expects the message on standard error, not on
    /// standard output.
    /// </summary>
    private static void AssertFails(GameProcess game, ExitCode expected, string message)
    {
        (ExitCode code, _, string errors) = game.WaitForExit();
        Assert.Contains(message, errors);
        // .NET starts the lines of a stack trace this way, so an exception printed raw fails the
        // test even if its message fits.
        Assert.DoesNotContain("   at ", errors);
        Assert.Equal(expected, code);
    }
}
