using System.Diagnostics;
using DARovozirev.GUI;

namespace Brellum.Bench;

/// <summary>
/// Starts the game as a new player does, in a fresh process with its own entry point, window, services and clock.
/// Waits for the home screen, then opens every screen and visits every world.
/// </summary>
internal sealed class VisitTrial(long startedAt)
{
    public const string ChildFlag = "--visit";

    private const float LookSeconds = 1f;
    private const float GlanceSeconds = 0.25f;
    private const double BytesPerMegabyte = 1 << 20;

    /// <summary>
    /// The loading screen's, before the game's scene begins and loads a world. This is when the driver compiles the shaders.
    /// A player sees it too, so the worst streaming frame counts it as well.
    /// </summary>
    private double longestSplashFrame;

    /// <summary>Since the game's scene began.</summary>
    private double longestFrame;
    private double firstFrame;
    private double lastFrame;
    private double homeScreen;
    private bool isDone;

    private static bool IsHome =>
        IslandManager.Ins?.IsInitilized == true && !Host.Current.Clock.IsHeld && GUIController.Ins.GetComponentInChildren<HomeGUI>() is not null;

    private double Milliseconds => Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;

    public static void Run()
    {
        // The game's own runtime settings apply to the new process, whose clock counts from before it was started.
        using var data = new TempFolder();
        string settings = Path.Combine(AppContext.BaseDirectory, "brellum.runtimeconfig.json");
        string[] arguments =
            ["exec", "--runtimeconfig", settings, typeof(VisitTrial).Assembly.Location, ChildFlag, $"{Stopwatch.GetTimestamp()}", "--data-dir", data.Path];
        using var game = Process.Start(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", arguments);
        game.WaitForExit();
        if (game.ExitCode != 0)
        {
            throw new InvalidOperationException($"The game ended with code {game.ExitCode}.");
        }
    }

    public static ExitCode RunChild(long startedAt, string[] gameFlags)
    {
        TextWriter output = Console.Out;
        Console.SetOut(TextWriter.Null);
        var visit = new VisitTrial(startedAt);
        ExitCode code = Desktop.Program.Run(gameFlags, visit.NoteFrame);
        Console.SetOut(output);
        if (visit.isDone)
        {
            Figure.Print("worst_streaming_frame_ms", Math.Max(visit.longestFrame, visit.longestSplashFrame));
            Figure.Print("worst_splash_frame_ms", visit.longestSplashFrame);
            Figure.Print("first_frame_ms", visit.firstFrame);
            Figure.Print("time_to_control_s", visit.homeScreen / 1000);
            Figure.Print("peak_rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / BytesPerMegabyte);
        }

        return code;
    }

    private static IEnumerator<Wait> LookAt<T>(Action<T>? fill = null) where T : BaseGUI
    {
        T screen = GUIController.Ins.Open<T>();
        fill?.Invoke(screen);
        yield return Wait.RealSeconds(LookSeconds);
        screen.Close();
        yield return Wait.RealSeconds(LookSeconds / 2f);
    }

    private static IEnumerator<Wait> LookAt(WorldDatas world)
    {
        foreach (IslandData land in world.Datas)
        {
            IslandManager.Ins.Go(land);
            yield return Wait.Until(() => IslandManager.Ins.StandingLand == land && GameManager.Ins.Player.IsActivated);
            yield return Wait.RealSeconds(GlanceSeconds);
        }
    }

    private bool NoteFrame()
    {
        double now = Milliseconds;
        if (firstFrame == 0)
        {
            firstFrame = now;
        }
        else if (IslandManager.Ins is null)
        {
            longestSplashFrame = Math.Max(longestSplashFrame, now - lastFrame);
        }
        else
        {
            longestFrame = Math.Max(longestFrame, now - lastFrame);
        }

        lastFrame = now;
        if (homeScreen == 0 && IsHome)
        {
            homeScreen = now;
            GameManager.Ins.StartRoutine(Visit());
        }

        return !isDone;
    }

    private IEnumerator<Wait> Visit()
    {
        IslandData land = IslandManager.Ins.StandingLand;
        ShopData skin = DataManager.Ins.Skins.Datas[^1];
        yield return Wait.RealSeconds(LookSeconds);
        yield return Wait.For(LookAt<SettingGUI>());
        yield return Wait.For(LookAt<MapGUI>());
        yield return Wait.For(LookAt<SkinShopGUI>());
        yield return Wait.For(LookAt<CheckpointGUI>(screen => screen.SetLand(land)));
        yield return Wait.For(LookAt<BackToLandGUI>(screen => screen.SetLand(land)));
        yield return Wait.For(LookAt<RewardGUI>(screen => screen.SetUp(skin.ID, skin.Name, skin.Name, 0, skin.Avatar, false, false, null)));
        foreach (WorldDatas world in DataManager.Ins.Worlds.Datas)
        {
            yield return Wait.For(LookAt(world));
        }

        isDone = true;
    }
}
