using KRBot;

namespace Brellum.Harness;

/// <summary>
/// Watches the bots of the loaded world, fails the test if one is stuck, walks on air, is inside a solid or runs through a
/// sweeping arm, and counts what they do.
/// </summary>
public sealed class BotSoak(TestHost host)
{
    private const float StuckSeconds = 15f;
    private const float StuckRange = 1f;

    /// <summary>The longest way to one waypoint is the walk back across a world's last land.</summary>
    private const float LostSeconds = 90f;

    /// <summary>A body's centre may come this far into a solid, as where a round body meets a square edge, and no further.</summary>
    private const float DeepestInSolid = 0.2f;

    /// <summary>An arm may reach this far into a body in the frame that it meets it, before the push that follows.</summary>
    private const float DeepestInArm = 0.1f;

    private readonly Dictionary<ParkourBot, Watch> watches = [];
    private readonly List<Collider> nearby = [];

    /// <summary>The stages that a bot has climbed from their entry to the next land's, the join included.</summary>
    public SortedSet<int> StagesCrossed { get; } = [];

    public HashSet<AreaPointGroup> GroupsVisited { get; } = [];

    public int Rests { get; private set; }

    public int Falls { get; private set; }

    public int Crashes { get; private set; }

    public int Returns { get; private set; }

    public int Leaves { get; private set; }

    /// <summary>Takes the player's entry through the stages, with a checkpoint's extra bot now and then on each.</summary>
    public void Tour(float seconds)
    {
        const int ExtraBotsPerStage = 3;
        ParkourAreaManager areas = ParkourAreaManager.Ins;
        for (int stage = areas.FirstAreaIndex; stage <= areas.LastAreaIndex; stage++)
        {
            ParkourBotManager.Ins.playerProfile!.Stage = stage;
            ParkourBotManager.Ins.UpdateConfigs();
            for (int i = 0; i < ExtraBotsPerStage; i++)
            {
                ParkourBotManager.Ins.CreateCurrentStageBot(1);
                Run(seconds / areas.TotalArea / ExtraBotsPerStage);
            }
        }

        // Only extra bots play the last land, and their way up and back to its entry outlasts its share of the time. Few as
        // they are, they may all have kept to one way through it.
        const int MostEncores = 12;
        const float EncoreSeconds = 25f;
        List<AreaPointGroup> lastGroups = areas.GetArea(areas.LastAreaIndex).SceneObject.GetComponentsInChildren<AreaPointGroup>();
        bool HasSeenLast() => StagesCrossed.Contains(areas.LastAreaIndex) && lastGroups.TrueForAll(GroupsVisited.Contains);
        for (int i = 0; i < MostEncores && !HasSeenLast(); i++)
        {
            ParkourBotManager.Ins.CreateCurrentStageBot(1);
            Run(EncoreSeconds);
        }
    }

    public void Run(float seconds)
    {
        for (int frame = 0; frame < seconds * host.FramesPerSecond; frame++)
        {
            host.RunFrames();
            foreach (ParkourBot bot in ParkourBotManager.Ins.GetActiveBots())
            {
                Observe(bot);
            }
        }
    }

    public void AssertAllWasSeen()
    {
        ParkourAreaManager areas = ParkourAreaManager.Ins;
        for (int stage = areas.FirstAreaIndex; stage <= areas.LastAreaIndex; stage++)
        {
            Assert.True(StagesCrossed.Contains(stage), $"No bot crossed {areas.GetArea(stage).SceneObject.Name}. {this}");
        }

        Assert.True(Rests > 0 && Falls > 0 && Crashes > 0 && Returns > 0 && Leaves > 0, ToString());
    }

    public override string ToString() =>
        $"Stages {string.Join(' ', StagesCrossed)}; {Rests} rests, {Falls} falls, {Crashes} crashes, {Returns} returns, {Leaves} leaves.";

    private static bool HasGround(ParkourBot bot) => bot.Transform.Position.Y <= bot.config.suicideDepth
        || Physics.CastSphere(bot.Transform.Position + (Vector3.Up * 1.1f), 0.32f, Vector3.Down, 1.5f, LayerMask.Default, out _);

    private static void Fail(ParkourBot bot, string fault)
    {
        Transform land = bot.CurrentArea!.Transform;
        Vector3 heading = (bot.suicidePoint?.Transform ?? bot.moveTarget ?? bot.Transform).Position;
        Assert.Fail($"A bot {fault} on {land.SceneObject.Name} at {land.ToLocalPoint(bot.Transform.Position):F1}, "
            + $"in {bot.stateMachine.CurrentStateName}, heading for {land.ToLocalPoint(heading):F1}.");
    }

    private void Observe(ParkourBot bot)
    {
        if (!watches.TryGetValue(bot, out Watch? watch))
        {
            if (!bot.IsConnected)
            {
                return;
            }

            watches[bot] = watch = new Watch { Stage = bot.Profile.stage };
        }

        bool hasJustDied = watch.WasAlive && !bot.isAlive;
        watch.LastDeath = hasJustDied ? watch.Death : watch.LastDeath;
        bool isOnFoot = bot.isAlive && !bot.IsSuiciding && !bot.controller.isJumping;
        if ((hasJustDied || isOnFoot) && !HasGround(bot))
        {
            Fail(bot, "is on air");
        }

        // A fall, staged or pushed, may plunge through what it meets, and the bot lies where the fall has left it.
        bool isInStagedFall = bot.IsSuiciding
            ? DeathUnderWay(bot) == SuicideType.Fall
            : !bot.isAlive && watch.LastDeath == SuicideType.Fall;
        if (!isInStagedFall && SolidAround(bot) is { } solid)
        {
            Fail(bot, $"is inside {solid.SceneObject.Name}");
        }

        // A jump's arc and a body lying where it died are not pushed: only a bot on its feet must keep out of the arms' way.
        if (isOnFoot && ArmThrough(bot) is { } arm)
        {
            Fail(bot, $"runs through {arm.SceneObject.Name}");
        }

        CheckProgress(bot, watch);
        Count(bot, watch, hasJustDied);
        if (!bot.IsConnected)
        {
            Leaves++;
            watches.Remove(bot);
        }
    }

    private Collider? SolidAround(ParkourBot bot)
    {
        Vector3 centre = bot.RequireComponent<Collider>().Shape.Center;
        return Physics.FindSolids(new Bounds(centre, centre), LayerMask.Default, nearby)
            .Find(solid => solid.Shape.GapTo(centre).Distance < -DeepestInSolid);
    }

    /// <summary>Arms sweep at shin height, below a body's centre, so it is the whole body that must keep clear of them.</summary>
    private Collider? ArmThrough(ParkourBot bot)
    {
        ConvexShape body = bot.RequireComponent<Collider>().Shape;
        return Physics.FindSolids(body.Bounds, LayerMask.Default, nearby)
            .Find(solid => IsArm(solid) && solid.Shape.GapTo(body).Distance < -DeepestInArm);
    }

    private static bool IsArm(Collider collider) =>
        collider.GetComponentInParents<Swiper>() is not null || collider.GetComponentInParents<RotatingObject>() is not null;

    private void CheckProgress(ParkourBot bot, Watch watch)
    {
        if (bot.IsResting || Vector3.Distance(bot.Transform.Position, watch.Place) > StuckRange)
        {
            (watch.Place, watch.MovedAt) = (bot.Transform.Position, Clock.Time);
        }

        if (bot.moveTarget != watch.Target)
        {
            (watch.Target, watch.TargetSetAt) = (bot.moveTarget, Clock.Time);
            GroupsVisited.Add(bot.CurrentPointGroup!);
        }

        if (Clock.Time - watch.MovedAt > StuckSeconds || Clock.Time - watch.TargetSetAt > LostSeconds)
        {
            Fail(bot, "is stuck");
        }
    }

    private void Count(ParkourBot bot, Watch watch, bool hasJustDied)
    {
        if (bot.Profile.stage > watch.Stage)
        {
            StagesCrossed.Add(watch.Stage);
        }

        Rests += bot.IsResting && !watch.WasResting ? 1 : 0;
        Falls += hasJustDied && watch.Death == SuicideType.Fall ? 1 : 0;
        Crashes += hasJustDied && watch.Death == SuicideType.Crash ? 1 : 0;
        Returns += bot.isAlive && !watch.WasAlive ? 1 : 0;
        (watch.Stage, watch.WasResting, watch.WasAlive, watch.Death) =
            (bot.Profile.stage, bot.IsResting, bot.isAlive, DeathUnderWay(bot));
    }

    /// <summary>A bot that falls with no spot chosen was pushed off its ground.</summary>
    private static SuicideType? DeathUnderWay(ParkourBot bot) =>
        bot is { IsSuiciding: true, suicidePoint: null } ? SuicideType.Fall : bot.suicidePoint?.SuicideType;

    /// <summary>What was last seen of one bot.</summary>
    private sealed class Watch
    {
        public int Stage;
        public bool WasResting;
        public bool WasAlive = true;
        public SuicideType? Death;
        public SuicideType? LastDeath;
        public Vector3 Place;
        public float MovedAt = Clock.Time;
        public Transform? Target;
        public float TargetSetAt = Clock.Time;
    }
}
