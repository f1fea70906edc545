using KRBot;

namespace Brellum.Game.Tests;

public sealed class BotTests : IDisposable
{
    private const int First = BotWorld.FirstStage;

    private readonly BotWorld world = new();
    private readonly List<bool> notices = [];

    public BotTests() => ParkourBotManager.OnConnectNotify += (_, hasArrived) => notices.Add(hasArrived);

    private TestHost Host => world.Host;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Bots_fill_up_to_the_minimum_at_once_and_only_the_last_of_those_is_announced()
    {
        world.Bots.CreateCurrentStageBot(1);
        Assert.Empty(world.Bots.GetActiveBots());

        world.Load();
        Host.RunFrames(4);
        Assert.Equal([50, 51, 52, 53], world.Bots.GetActiveBots().ConvertAll(bot => bot.controller.Agent.Priority));
        Assert.Equal([true], notices);

        Host.Run(4f);
        Assert.Equal(5, world.Bots.GetActiveBots().Count);
    }

    [Fact]
    public void A_bot_that_has_two_reasons_to_leave_stays_put_and_is_reported_once()
    {
        ParkourBot bot = world.LoadWithOneBot(First, 1);
        bot.dieCount = bot.config.maxDie;
        bot.Revive();
        Vector3 place = bot.Transform.Position;
        bot.Disconnect();
        Host.Run(1.5f);
        Assert.True(Vector3.Distance(place, bot.Transform.Position) < 0.05f);

        Host.Run(3f);
        Assert.Equal([false], notices);
        Assert.False(world.Areas.GetArea(First).surfaces[0].Enabled);
    }

    [Fact]
    public void A_bot_with_nothing_to_play_leaves_without_being_placed()
    {
        ParkourBot bot = world.LoadWithOneBot(First, 0);
        Host.Run(1f);
        Assert.Equal(world.Bots.Transform.Position, bot.Transform.Position);

        Host.Run(1.5f);
        Assert.Equal([false], notices);
    }

    [Fact]
    public void A_skipped_land_is_counted_and_the_bot_put_on_the_next()
    {
        ParkourBot bot = world.LoadWithOneBot(First, 2);
        world.Areas.GetArea(First).Skip = true;
        bot.StartNewArea(true);

        Assert.Equal(First + 1, bot.Profile.stage);
        Assert.Contains(world.Areas.GetArea(First + 1).FirstPointGroup.Points, point => bot.IsReachTarget(point.Position));
    }

    [Theory]
    [InlineData("a", 4.4f)]
    [InlineData("c", 4.8f)]
    [InlineData("d", 5.2f)]
    [InlineData("e", 5.8f)]
    public void A_bots_pace_follows_its_gap_to_the_player(string standingLand, float speed)
    {
        ParkourBot bot = world.LoadWithOneBot(First + 1, 1);
        world.Data.StandingLandID = standingLand;
        IslandManager.OnChangeStandingLand!(world.Data.Worlds.FirstLand);

        Assert.Equal(speed, bot.controller.MaxSpeed);
    }

    [Fact]
    public void A_boost_volume_speeds_a_bot_up_for_a_stretch_of_real_time()
    {
        ParkourBot bot = world.LoadWithOneBot(First, 1);
        bot.Test(ParkourTestType.PathFinding);
        bot.UpdateConfigs();
        float speed = bot.controller.MaxSpeed;
        Host.RunUntil(() => bot.controller.MaxSpeed > speed);

        Clock.TimeScale = 0f;
        Host.Run(3f);
        Assert.Equal(speed, bot.controller.MaxSpeed);
    }

    [Fact]
    public void A_staged_fall_really_leads_off_the_land_and_the_bot_comes_back_at_its_entry()
    {
        ParkourBot bot = world.LoadWithOneBot(First, 1);
        ParkourArea area = world.Areas.GetArea(First);
        List<BotSuicidePoint> falls =
            area.SceneObject.GetComponentsInChildren<BotSuicidePoint>().FindAll(point => point.SuicideType == SuicideType.Fall);
        foreach (BotSuicidePoint point in falls)
        {
            bot.suicidePoint = point;
            bot.stateMachine.ChangeState<SuicideState>();
            Host.RunUntil(() => !bot.isAlive);
            Assert.True(bot.Transform.Position.Y <= bot.config.suicideDepth);

            Host.RunUntil(() => bot.isAlive, timeout: 2f);
            Assert.Contains(area.FirstPointGroup.Points, entry => bot.IsReachTarget(entry.Position));
        }

        Assert.Equal(2, bot.dieCount);
    }

    [Fact]
    public void The_panel_ranks_by_stage_and_then_by_who_came_first_and_shows_notices_for_a_while()
    {
        ParkourBot early = world.LoadWithOneBot(First, 1);
        Host.RunFrames();
        world.Bots.playerProfile!.Stage = First + 1;
        world.Bots.CreateCurrentStageBot(1);
        world.Bots.playerProfile.Stage = First;
        world.Bots.CreateCurrentStageBot(1);
        List<ParkourBot> bots = world.Bots.GetActiveBots();
        SceneObject panel = Host.Spawn("Bots/RankPanel");
        Host.RunFrames(2);

        List<RankItem> rows = panel.GetComponentsInChildren<RankItem>();
        Assert.Equal([bots[1].Profile, early.Profile, world.Bots.playerProfile, bots[2].Profile], rows.ConvertAll(row => row.HoldingData));
        Assert.Equal([bots[1].Profile.Name, "4"], Texts(rows[0].SceneObject));
        Assert.Equal(["4", bots[2].Profile.Name, "3"], Texts(rows[3].SceneObject));

        ParkourBotManager.OnConnectNotify!("Ann", false);
        Assert.Contains("Ann Disconnected", Texts(panel));
        Assert.Equal(3f, Host.RunUntil(() => panel.GetComponentInChildren<ConnectText>() is null), 0.1f);
    }

    private static List<string> Texts(SceneObject holder) => holder.GetComponentsInChildren<Text>().ConvertAll(text => text.Content);
}
