using System.Threading;

namespace Brellum.Desktop.Tests;

/// <summary>What a desktop may do to the window of the running game.</summary>
public sealed class WindowTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    private const string Title = "Brellum";

    [Fact]
    public void The_game_survives_extreme_sizes_and_minimising_and_plays_on()
    {
        using var game = new GameProcess(screen, []);
        game.AwaitPlay();
        string window = screen.FindWindow(Title);
        foreach ((int width, int height) in ((int, int)[])[(1, 1), (8000, 40), (2, 3000), (VirtualScreen.Width, VirtualScreen.Height)])
        {
            screen.Drive("windowsize", "--sync", window, $"{width}", $"{height}");
            game.AwaitPlay();
        }

        // A game that was busy throughout has missed it, so this is done until its ad manager speaks of the return.
        VirtualScreen.WaitUntil(() =>
        {
            screen.SetMinimised(window, true);
            Thread.Sleep(300);
            screen.SetMinimised(window, false);
            Thread.Sleep(300);
            return game.Read("game.log").Contains("Delay AOA");
        });
        game.AwaitPlay();
        Assert.NotEqual(screen.ColorAt(0.5f, 0.2f), screen.ColorAt(0.5f, 0.8f));

        screen.SetMinimised(window, true);
        screen.CloseWindow(Title);
        Assert.Equal(ExitCode.Success, game.WaitForExit().Code);
        Assert.DoesNotMatch("Z (Warning|Error) ", game.Read("game.log"));
    }

    [Fact]
    public void Losing_the_focus_releases_a_held_key()
    {
        screen.MakeDefault();
        using var window = new GameWindow(Title, VirtualScreen.Width, VirtualScreen.Height, antiAliasing: false, Environment.FailFast);
        using var test = new TestHost();
        using var loop = new GameLoop(window, test.Host);
        using var quit = new QuitSignals();
        void RunUntil(Func<bool> condition) => VirtualScreen.WaitUntil(() =>
        {
            loop.Run(quit, afterFrame: () => false);
            return condition();
        });

        screen.Drive("windowfocus", "--sync", screen.FindWindow(Title), "keydown", "w");
        RunUntil(() => Input.IsHeld(Control.W));

        WindowManager.TakeFocusAway(screen.Name);
        RunUntil(() => !window.HasFocus && !Input.IsHeld(Control.W));

        screen.Drive("keyup", "w", "windowfocus", screen.FindWindow(Title), "keydown", "a");
        RunUntil(() => Input.IsHeld(Control.A));
        screen.Drive("keyup", "a");
        Assert.False(Input.IsHeld(Control.W));
    }
}
