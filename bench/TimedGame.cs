using DARovozirev.GUI;

namespace Brellum.Bench;

/// <summary>The shipped game, climbed by the autopilot. Each frame is measured by itself, which leaves the pilot's thinking out.</summary>
internal sealed class TimedGame : TestGame
{
    private readonly WorldDatas world;
    private readonly Action runFrame;
    private Action<Cost, bool>? frameNoted;

    public TimedGame(WorldDatas world)
        : base(null)
    {
        this.world = world;
        runFrame = base.RunFrame;
        Host.Store.SetString(PlayerPrefKeys.STANDING_LAND_ID, world.Datas[0].ID);
    }

    public static List<WorldDatas> Worlds => ShippedContent.Library.Require<ListWorldData>("Datas/_List/Worlds").Datas;

    /// <summary>Time runs again while a popup is still closing.</summary>
    private static bool IsPlaying => Clock.TimeScale > 0f && !BasePopupGUI.HasOpeningPopup;

    public void Start()
    {
        Host.Start();
        WaitFor<HomeGUI>();
    }

    /// <summary>
    /// Climbs to the world's last checkpoint, or for so long, and reports each frame with whether it was free of popups
    /// from its start to its end.
    /// </summary>
    public void Climb(Action<Cost, bool> onFrame, float seconds = float.PositiveInfinity)
    {
        frameNoted = onFrame;
        float end = Clock.Time + seconds;
        new Autopilot(this).PlayUntil(() => world.Datas[^1].IsUnlocked || Clock.Time > end);
        frameNoted = null;
    }

    protected override void RunFrame()
    {
        bool wasPlaying = IsPlaying;
        var cost = Cost.Of(runFrame);
        frameNoted?.Invoke(cost, wasPlaying && IsPlaying);
    }
}
