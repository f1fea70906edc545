/*
 * Checks the bots one behaviour at a time: spawning, leaving, navigation, speed, staged deaths,
 * animation and the ranking panel. The test framework makes a new instance for each test, so each
 * starts with its own BotWorld and an empty list of notices. A test loads the world, often with a
 * single bot and the spawner off, sets the bot's fields or state directly, and then advances time
 * through Host until the expected change shows. In the list of notices, true stands for an arrival
 * and false for a departure.
 */
using KRBot;

namespace Brellum.Game.Tests;

public sealed class BotTests : IDisposable
{
    private const int First = BotWorld.FirstStage;

    private readonly BotWorld world = new();
    private readonly List<bool> notices = [];

    /// <summary>
    /// The field initializers run before this body, so the bot managers have already been spawned
    /// when the handler is added.
    /// </summary>
    public BotTests() => ParkourBotManager.OnConnectNotify += (_, hasArrived) => notices.Add(hasArrived);

    private TestHost Host => world.Host;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Bots_fill_up_to_the_minimum_at_once_and_only_the_last_of_those_is_announced()
    {
        // No world is loaded yet, so this request must yield no bot.
        world.Bots.CreateCurrentStageBot(1);
        Assert.Empty(world.Bots.GetActiveBots());

        world.Load();
        Host.RunFrames(4);
        // The expected list fixes the number of bots and their order too: four priorities that
        // rise from 50 without a gap or a duplicate.
        Assert.Equal([50, 51, 52, 53], world.Bots.GetActiveBots().ConvertAll(bot => bot.controller.Agent.Priority));
        Assert.Equal([true], notices);

        Host.Run(4f);
        Assert.Equal(5, world.Bots.GetActiveBots().Count);
    }

    [Fact]
    public void Every_start_rule_is_dealt_once_before_any_is_dealt_again()
    {
        // From the first stage, the five shipped start rules give five different ranges.
        const int Rules = 5;
        world.Load();
        var ranges = new List<AreaIndex>();
        for (int i = 0; i < 2 * Rules; i++)
        {
            Host.RunFrames();
            ranges.Add(world.Bots.GetActiveBots()[0].CurrentAreaIndex);
            // Clearing makes the next pass read a newly dealt bot at index 0 instead of the same
            // one again.
            world.Bots.ClearBots();
        }

        // Samples 0 to 4 are the first deal and 5 to 9 the second. Five distinct ranges in each
        // half mean no repeat within a deal; a rule that ends one deal and opens the next is
        // allowed.
        Assert.Equal(Rules, new HashSet<AreaIndex>(ranges[..Rules]).Count);
        Assert.Equal(Rules, new HashSet<AreaIndex>(ranges[Rules..]).Count);
    }

    [Fact]
    public void Every_skin_is_worn_once_before_any_is_worn_again()
    {
        List<string> skins = world.Data.Skins.Datas.ConvertAll(skin => ((SkinData)skin).ModelPrefab.PoolName);
        world.LoadWithOneBot(First, 1);
        // One bot exists already, so counting from 1 ends with exactly as many bots as there are
        // skins.
        for (int i = 1; i < skins.Count; i++)
        {
            world.Bots.CreateCurrentStageBot(1);
        }

        List<string> worn = world.Bots.GetActiveBots().ConvertAll(bot => bot.GetComponentInChildren<PlayerGraphic>()!.Model.PoolName);
        // The order of dealing is free, so both lists are sorted; a skin worn twice would still
        // push another out and break the equality.
        skins.Sort();
        worn.Sort();
        Assert.Equal(skins, worn);
    }

    [Fact]
    public void A_bot_that_leaves_above_the_minimum_is_replaced_only_after_a_whole_delay()
    {
        ParkourBot leaver = world.LoadWithOneBot(First, 3);
        // Five more make six bots, so that five remain after the departure, one above the four
        // that the spawner fills up at once.
        for (int i = 0; i < 5; i++)
        {
            world.Bots.CreateCurrentStageBot(3);
        }

        leaver.Disconnect();
        Host.RunUntil(() => notices.Count > 0);
        // The spawner is switched on only when the departure has been announced, so the measured
        // wait holds no part of the leaving.
        world.Bots.IsOn = true;
        float wait = Host.RunUntil(() => notices.Count > 1);

        // The shipped spawner keeps four bots at once and waits 5 to 14 seconds for each further one.
        Assert.Equal([false, true], notices);
        Assert.InRange(wait, 5f, 14f);
    }

    [Fact]
    public void A_bot_that_has_two_reasons_to_leave_stays_put_and_is_reported_once()
    {
        ParkourBot bot = world.LoadWithOneBot(First, 1);
        // Reviving with all deaths used up is the first reason to leave, and the Disconnect below
        // is the second.
        bot.dieCount = bot.config.maxDie;
        bot.Revive();
        Vector3 place = bot.Transform.Position;
        bot.Disconnect();
        Host.Run(1.5f);
        Assert.True(Vector3.Distance(place, bot.Transform.Position) < 0.05f);

        // Together with the run above this makes 4.5 seconds, in which a second departure would
        // have added another entry to the notices.
        Host.Run(3f);
        Assert.Equal([false], notices);
        Assert.False(world.Areas.GetArea(First).surfaces[0].Enabled);
    }

    [Fact]
    public void A_bot_with_nothing_to_play_leaves_without_being_placed()
    {
        ParkourBot bot = world.LoadWithOneBot(First, 0);
        Host.Run(1f);
        // Still being at the manager's own position is how the test recognises a bot that was not
        // put on any land.
        Assert.Equal(world.Bots.Transform.Position, bot.Transform.Position);

        Host.Run(1.5f);
        Assert.Equal([false], notices);
    }

    [Fact]
    public void A_skipped_land_is_counted_and_the_bot_put_on_the_next()
    {
        // With two stages to play, the bot still has stage 3 left once the skipped stage 2 is
        // counted.
        ParkourBot bot = world.LoadWithOneBot(First, 2);
        world.Areas.GetArea(First).Skip = true;
        bot.StartNewArea(true);

        Assert.Equal(First + 1, bot.Profile.stage);
        Assert.Contains(world.Areas.GetArea(First + 1).FirstPointGroup.Points, point => bot.IsReachTarget(point.Position));
    }

    [Fact]
    public void Waypoints_lie_on_the_tops_of_their_pieces_and_not_on_larger_ledges_hidden_below()
    {
        world.Load();
        Host.Run(1f);

        // The test land's deck hides a wider slab whose top is 3.2 below its own, far outside this
        // band of 0.65 either way.
        Assert.All(
            Host.Host.Stage.FindAll<AreaPointGroup>(),
            group => Assert.All(group.Points, point => Assert.InRange(point.Position.Y - group.Transform.Position.Y, -0.65f, 0.65f)));
    }

    [Fact]
    public void A_moving_platforms_way_is_walked_round_but_the_yard_beside_it_stays_walkable_however_the_land_is_turned()
    {
        world.Load();
        // The queries below probe all three lands, so each needs its navmesh switched on, whether
        // a bot is there or not.
        world.Areas.Areas.ForEach(area => area.EnableNavmesh(true));
        Host.Run(1f);

        // The platform is 2 wide and rides 4.5 along the yard's length above it, at x 3 from z 19.5 on.
        foreach (ParkourArea area in world.Areas.Areas)
        {
            // Spots are given in the land's own coordinates at the yard's top, y 2, so the same
            // numbers serve for lands turned by 0, 70 and 140 degrees.
            bool IsWalkable(float x, float z) => Navigation.FindNearest(area.Transform.ToWorldPoint(new Vector3(x, 2f, z)), 0.1f, out _);
            // The platform sweeps x 2 to 4 and z 18.5 to 25. This spot lies in the middle of that;
            // those below are 0.8 beside it or 0.5 beyond its end, still on the yard.
            Assert.False(IsWalkable(3f, 22f));
            Assert.All(
                new[] { (1.2f, 18.9f), (1.2f, 22.5f), (1.2f, 24.9f), (3f, 25.5f) },
                spot => Assert.True(IsWalkable(spot.Item1, spot.Item2), $"{area.Transform.EulerAngles.Y:0}° at {spot}"));
        }
    }

    [Theory]
    [InlineData("a", 4.4f)]
    [InlineData("c", 4.8f)]
    [InlineData("d", 5.2f)]
    [InlineData("e", 5.8f)]
    public void A_bots_pace_follows_its_gap_to_the_player(string standingLand, float speed)
    {
        // The bot is on stage 3, which is land d. Standing on a puts the player three stages
        // behind it and gives 4.4; c is one behind, d level, and e one ahead, where the bot is
        // fastest at 5.8.
        ParkourBot bot = world.LoadWithOneBot(First + 1, 1);
        world.Data.StandingLandID = standingLand;
        // The argument is the first land in all four cases, so the differing speeds can only come
        // from the StandingLandID set above.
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
        // The bot has to walk into the boost on the deck by itself; the wait ends in the first
        // frame that shows a higher top speed.
        Host.RunUntil(() => bot.controller.MaxSpeed > speed);

        // With game time stopped, the bot cannot walk on and a boost timed by the game clock would
        // not run out. Only one timed in real time is over after these three seconds.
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
            // The point must be set before the state changes, because the suicide state walks the
            // bot to it.
            bot.suicidePoint = point;
            bot.stateMachine.ChangeState<SuicideState>();
            Host.RunUntil(() => !bot.isAlive);
            Assert.True(bot.Transform.Position.Y <= bot.config.suicideDepth);

            Host.RunUntil(() => bot.isAlive, timeout: 2f);
            Assert.Contains(area.FirstPointGroup.Points, entry => bot.IsReachTarget(entry.Position));
        }

        // The test land lists two falls, at yard and disc. Two deaths show that the loop ran for
        // both and that neither fall was counted twice.
        Assert.Equal(2, bot.dieCount);
    }

    [Fact]
    public void A_bot_that_stands_in_an_arms_way_is_pushed_off_the_land_and_comes_back_at_its_entry()
    {
        ParkourBot bot = world.LoadWithOneBot(First, 1);
        ParkourArea area = world.Areas.GetArea(First);
        Host.Run(1f);
        // The spot is on the yard about 1.36 from the arm's pivot at (-3.6, 20.5), within the
        // arm's length of 1.8, so the turning arm must sweep over it. Speed zero keeps the bot
        // there.
        bot.controller.SetPosition(area.Transform.ToWorldPoint(new Vector3(-4.4f, 2f, 19.4f)));
        bot.controller.SetSpeed(0f);

        Host.RunUntil(() => bot.IsSuiciding, timeout: 6f);
        // No staged point is set, which shows that the push and not a planned death started this
        // fall.
        Assert.Null(bot.suicidePoint);
        Host.RunUntil(() => !bot.isAlive);
        // The yard's top is at y 2 in the land's coordinates, so a lower bot has left it.
        Assert.True(area.Transform.ToLocalPoint(bot.Transform.Position).Y < 2f);

        Host.RunUntil(() => bot.isAlive, timeout: 2f);
        Assert.Contains(area.FirstPointGroup.Points, entry => bot.IsReachTarget(entry.Position));
    }

    [Fact]
    public void A_bots_body_walks_with_its_agent_slides_still_in_a_crash_and_falls_only_in_the_air()
    {
        ParkourBot bot = world.LoadWithOneBot(First, 1);
        bot.Test(ParkourTestType.PathFinding);
        bot.UpdateConfigs();
        PlayerAnimator body = bot.GetComponentInChildren<PlayerGraphic>()!.Model.Animator;
        Host.Run(1f);
        Assert.Equal((PlayerAnimationState.Locomotion, 1f), (body.currentState, body.targetSpeed));

        // Without a staged death to walk to, the brain leaves the bot to the scripts below.
        bot.stateMachine.ChangeState<SuicideState>();
        bot.CrashSuicide(() => { }, 2f);
        Host.RunFrames(2);
        Assert.Equal((PlayerAnimationState.Locomotion, 0f), (body.currentState, body.targetSpeed));

        // The crash has to be over before the fall starts, or two scripts would move the bot at
        // once.
        Host.RunUntil(() => !bot.IsSuiciding);
        bot.FallSuicide(() => { });
        Host.Run(0.2f);
        Assert.Equal((PlayerAnimationState.Falling, 0f), (body.currentState, body.targetSpeed));
    }

    [Theory]
    [InlineData("DeadGround", true)]
    [InlineData("", false)]
    public void A_fall_ends_as_soon_as_the_probe_finds_deadly_ground_and_otherwise_on_the_ground(string tag, bool endsInTheAir)
    {
        ParkourBot bot = world.LoadWithOneBot(First, 1);
        bot.stateMachine.ChangeState<SuicideState>();
        var ground = new SceneObject("Ground") { Tag = tag };
        ground.Transform.Position = new Vector3(200f, 0f, 0f);
        // Lowering the centre by half the height of 1 puts the top of the box at y 0, exactly
        // where the bot is placed.
        ground.AddComponent<BoxCollider>(box => (box.Size, box.Center) = (new Vector3(20f, 1f, 20f), Vector3.Down / 2f));
        Host.RunFrames();
        bot.Transform.Position = ground.Transform.Position;
        // NaN marks that the callback has not come yet, since 0 is a valid height to end at.
        float height = float.NaN;
        bot.FallSuicide(() => height = bot.Transform.Position.Y);
        Host.RunUntil(() => !float.IsNaN(height), timeout: 2f);

        // The bot starts at height 0, so an end above 0.2 means the fall was cut off in the air
        // rather than by landing.
        Assert.Equal(endsInTheAir, height > 0.2f);
    }

    [Fact]
    public void The_panel_ranks_by_stage_and_then_by_who_came_first_and_shows_notices_for_a_while()
    {
        ParkourBot early = world.LoadWithOneBot(First, 1);
        Host.RunFrames();
        world.Bots.playerProfile!.Stage = First + 1;
        world.Bots.CreateCurrentStageBot(1);
        // Setting the stage back makes the player reach stage 2 after the early bot but before the
        // last one, which gives the order early, player, late behind the stage 3 bot.
        world.Bots.playerProfile.Stage = First;
        world.Bots.CreateCurrentStageBot(1);
        List<ParkourBot> bots = world.Bots.GetActiveBots();
        SceneObject panel = Host.Spawn("Bots/RankPanel");
        Host.RunFrames(2);

        List<RankItem> rows = panel.GetComponentsInChildren<RankItem>();
        Assert.Equal([bots[1].Profile, early.Profile, world.Bots.playerProfile, bots[2].Profile], rows.ConvertAll(row => row.HoldingData));
        // Stages count from 0 but are shown from 1, so stage 3 reads 4. The first row shows no
        // rank text, while the fourth starts with its rank.
        Assert.Equal([bots[1].Profile.Name, "4"], Texts(rows[0].SceneObject));
        Assert.Equal(["4", bots[2].Profile.Name, "3"], Texts(rows[3].SceneObject));

        ParkourBotManager.OnConnectNotify!("Ann", false);
        Assert.Contains("Ann Disconnected", Texts(panel));
        // RunUntil returns the seconds it ran, so the notice must vanish after 3 seconds, give or
        // take 0.1.
        Assert.Equal(3f, Host.RunUntil(() => panel.GetComponentInChildren<ConnectText>() is null), 0.1f);
    }

    [Theory]
    [InlineData(true, "Ann Connected")]
    [InlineData(false, "Ann Disconnected")]
    public void A_notice_tells_of_an_arrival_in_green_and_of_a_departure_in_red(bool hasArrived, string line)
    {
        SceneObject panel = Host.Spawn("Bots/RankPanel");
        Host.RunFrames();
        ParkourBotManager.OnConnectNotify!("Ann", hasArrived);
        Host.Run(1f);

        Text notice = panel.GetComponentInChildren<ConnectText>()!.RequireComponent<Text>();
        Assert.Equal(line, notice.Content);
        Assert.Equal(hasArrived, notice.Color.G > notice.Color.R);
    }

    [Fact]
    public void A_name_in_the_scene_fades_behind_the_ranking_and_not_beside_it()
    {
        world.LoadWithOneBot(First, 1);
        SceneObject screen = Host.Spawn("Widgets/Screen");
        var panel = (UiRect)Host.Spawn("Bots/RankPanel").Transform;
        panel.SetParent(screen.Transform, keepWorldPose: false);
        ParkourBotManager.OnConnectNotify!("Ann", true);
        Host.RunFrames(2);

        // The two depths tell the signs apart in the painted vertices: 11 lies between them, so a
        // corner nearer than 11 could only belong to the sign behind the panel.
        const float Behind = 10f;
        const float Beside = 12f;
        Sign(panel.LocalToScreen(panel.LocalRect.Center), Behind);
        Sign(App.Display.Size / 2f, Beside);
        var painter = new UiPainter(Host.Host);
        painter.Paint(View);

        UiVertex[] corners = painter.World.Vertices.ToArray();
        Assert.Contains(corners, corner => corner.Position.Z > 11f);
        Assert.DoesNotContain(corners, corner => corner.Position.Z < 11f);
    }

    private static Viewpoint View => new(Vector3.Zero, Quaternion.Identity, 60f, App.Display.Size.X / App.Display.Size.Y);

    /// <summary>A rival's name, as its template has it, where the camera shows it at this pixel.</summary>
    private static void Sign(Vector2 pixel, float depth)
    {
        // Maps the screen to -1 to 1 on both axes: the middle pixel gives (0, 0) and a pixel equal
        // to the display size gives (1, 1).
        Vector2 fromCentre = (pixel / App.Display.Size * 2f) - Vector2.One;
        // The 30 degrees are half of View's 60 and must change with it. At depth 10 half the
        // visible height is about 5.77.
        float halfHeight = depth * MathF.Tan(30f * Maths.RadiansPerDegree);
        var sign = new SceneObject("Name").AddComponent<WorldText>(text => (text.Content, text.GivesWay) = ("Ann", true));
        sign.Transform.Position = new Vector3(fromCentre * new Vector2(halfHeight * View.Aspect, halfHeight), depth);
    }

    private static List<string> Texts(SceneObject holder) => holder.GetComponentsInChildren<Text>().ConvertAll(text => text.Content);
}
