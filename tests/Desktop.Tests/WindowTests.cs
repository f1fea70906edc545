/*
 * Checks how the game bears what a desktop does to its window: resizing, minimising, closing and
 * taking the focus. The first test drives a separate game process and judges it by its log, screen
 * and exit code. The others run a GameLoop on the test's own thread, so frames pass only inside
 * their RunUntil helpers, while the desktop's part is played through xdotool and WindowManager.
 */
using System.Diagnostics;
using System.Threading;
using System.Threading.Tasks;
using API.Ads;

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
        // The usual size comes last, so the rest of the test samples a normal picture.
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
        // Two heights that differ in colour show that the picture is not one flat fill after the
        // return.
        Assert.NotEqual(screen.ColorAt(0.5f, 0.2f), screen.ColorAt(0.5f, 0.8f));

        // The request to close has to work on a window that is still minimised.
        screen.SetMinimised(window, true);
        screen.CloseWindow(Title);
        Assert.Equal(ExitCode.Success, game.WaitForExit().Code);
        Assert.DoesNotMatch("Z (Warning|Error) ", game.Read("game.log"));
    }

    [Fact]
    public void Minimised_an_ad_stands_still_and_the_return_counts_the_time_away()
    {
        const int AwayMilliseconds = 3000;
        TimeSpan Patience = TimeSpan.FromSeconds(30);
        screen.MakeDefault();
        using var window = new GameWindow(Title, VirtualScreen.Width, VirtualScreen.Height, antiAliasing: false, Environment.FailFast);
        using var test = new TestHost();
        App.Services.Set<IAdProvider>(new HouseAds());
        // The time away of 3 s is longer than the 2 set here between refocus shows.
        Store.SetString(AdPlayerPrefsKeys.Settings, """{"TimeBetweenRefocusShow": 2, "TimeDelayAOAAfterInterReward": 0}""");
        test.Spawn("Scenes/Publisher");
        using var loop = new GameLoop(window, test.Host);
        using var quit = new QuitSignals();
        void RunUntil(Func<bool> condition)
        {
            long start = Stopwatch.GetTimestamp();
            // The loop goes on while afterFrame returns true, so it ends once the condition holds
            // or 30 s have passed. The condition is then asked again to tell the two apart, and
            // must bear being called repeatedly.
            loop.Run(quit, afterFrame: () => !condition() && Stopwatch.GetElapsedTime(start) < Patience);
            Assert.True(condition());
        }

        RunUntil(() => AdManager.Ins.IsAOAShowed);
        List<bool> answers = [];
        AdManager.Ins.ShowRewardedVideo("here", answers.Add);
        RunUntil(() => Scenes.Find<FullScreenHouseAd>() is not null);

        // The loop runs no frame while the window is minimised, so it is brought back from outside.
        string id = screen.FindWindow(Title);
        screen.SetMinimised(id, true);
        // This thread is held inside the loop meanwhile, so the window is restored from a pool
        // thread.
        Task back = Task.Delay(AwayMilliseconds).ContinueWith(_ => screen.SetMinimised(id, false));
        RunUntil(() => back.IsCompleted && !window.IsMinimised);
        Assert.Equal("Ads leave app", test.Infos.FindLast(line => line.Contains("AOA") || line.Contains("leave")));
        Assert.NotNull(Scenes.Find<FullScreenHouseAd>());
        // The 3 s away must neither finish the ad nor cancel it.
        Assert.Empty(answers);

        RunUntil(() => answers.Count > 0);
        // The reward is granted, and answered once only.
        Assert.Equal([true], answers);
    }

    [Fact]
    public void Losing_the_focus_releases_a_held_key()
    {
        screen.MakeDefault();
        using var window = new GameWindow(Title, VirtualScreen.Width, VirtualScreen.Height, antiAliasing: false, Environment.FailFast);
        using var test = new TestHost();
        using var loop = new GameLoop(window, test.Host);
        using var quit = new QuitSignals();
        // Returning false ends the run after one frame, so each check of the condition follows a
        // fresh frame.
        void RunUntil(Func<bool> condition) => VirtualScreen.WaitUntil(() =>
        {
            loop.Run(quit, afterFrame: () => false);
            return condition();
        });

        // The key goes down without a keyup, so the server regards it as held.
        screen.Drive("windowfocus", "--sync", screen.FindWindow(Title), "keydown", "w");
        RunUntil(() => Input.IsHeld(Control.W));

        WindowManager.TakeFocusAway(screen.Name);
        // No keyup has been sent yet, so only the loss of focus can have released W.
        RunUntil(() => !window.HasFocus && !Input.IsHeld(Control.W));

        screen.Drive("keyup", "w", "windowfocus", screen.FindWindow(Title), "keydown", "a");
        // Seeing A proves that input since the return has arrived, which gives the final check of
        // W its weight.
        RunUntil(() => Input.IsHeld(Control.A));
        screen.Drive("keyup", "a");
        Assert.False(Input.IsHeld(Control.W));
    }
}
