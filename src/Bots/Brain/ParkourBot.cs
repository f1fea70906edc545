/*
 * Leads a pooled bot through its stages, from the start of CurrentAreaIndex up to but not
 * including its end. Connect begins a run, StartNewArea sets up each land, and SetUpNextGroup and
 * CompleteTarget take the bot from waypoint to waypoint, while the state machine decides what it
 * does in each frame. Profile holds the stage reached, which a death does not change, so Revive
 * puts the bot back at the entry of the same land. Disconnect ends the run after a wait, and
 * OnRecycled lets go of the areas so that their navigation can be switched off.
 */
using System.ComponentModel;
using DARovozirev;

namespace KRBot;

/// <summary>
/// The brain of a climber that passes for another player: it climbs a range of stages, rests, dies, comes back and leaves.
/// </summary>
public abstract class ParkourBot : RecyclableObject
{
    private const int FramesBetweenDecisions = 15;
    private const float SmokeHeight = 1.4f;

    [Authored, Category("Parkour Bot")] public ParkourBotConfig config = null!;
    [Authored] public AgentController controller = null!;
    [Authored] public WorldText nameText = null!;
    [Authored] public RecyclableObject smokeEffect = null!;
    public AreaIndex CurrentAreaIndex;
    public bool isTesting;
    public int dieCount;
    public ParkourTestType testType;
    public StateMachine<ParkourBot> stateMachine = null!;

    /// <summary>Told when the bot has left of its own accord.</summary>
    public Action<ParkourBot>? OnDisconnect;

    public bool IsResting { get; set; }

    public bool isGoingBack { get; set; }

    /// <summary>False from the moment the bot has decided to leave.</summary>
    public bool IsConnected { get; private set; }

    public bool IsSuiciding { get; set; }

    public bool IsFalling { get; set; }

    /// <summary>False between a staged death and the return.</summary>
    public bool isAlive { get; private set; }

    public RandomCooldownTimer checkDieDelay { get; private set; } = null!;

    public RandomCooldownTimer checkRestDelay { get; private set; } = null!;

    /// <summary>
    /// Null until SetUpNextGroup first picks a point, and again once the bot is recycled.
    /// </summary>
    public Transform? moveTarget { get; private set; }

    public KRBotCalculationConfig CalculationConfigs { get; } = new();

    public ProfileData Profile { get; private set; } = null!;

    public AreaPointGroup? CurrentPointGroup { get; private set; }

    public ParkourArea? CurrentArea { get; private set; }

    public ParkourArea? NextArea { get; private set; }

    public BotSuicidePoint? suicidePoint { get; set; }

    public Vector3 MoveDirection => moveTarget is null ? Transform.Forward : (moveTarget.Position - Transform.Position).Normalized;

    /// <summary>
    /// Starts a run on a bot whose OnCreate has made the profile, timers and state machine. The
    /// stage must be set before StartNewArea, which looks up the land by it.
    /// </summary>
    public void Connect(AreaIndex index, bool test)
    {
        CurrentAreaIndex = index;
        isTesting = test;
        dieCount = 0;
        IsConnected = true;
        Profile.Stage = index.Start;
        moveTarget = null;
        isAlive = true;
        ResetDelayer();
        GetNewName();
        StartNewArea(true);
        controller.Active(true);
        stateMachine.ChangeState<MoveState>();
        PlaySmokeEffect();
        OnConnected();
    }

    /// <summary>Starts leaving, unless the bot is leaving already.</summary>
    public void Disconnect()
    {
        if (IsConnected)
        {
            StartRoutine(IEDisconnect());
        }
    }

    public override void OnRecycled()
    {
        IsConnected = false;
        IsSuiciding = false;
        IsFalling = false;
        StopOffMeshLink();
        controller.Active(false);
        CurrentArea?.Disconnect(this);
        // SetUpNextGroup may have connected the bot to the next area as well. Left in that list,
        // it would keep the area's navigation on.
        NextArea?.Disconnect(this);
        (CurrentArea, NextArea, CurrentPointGroup, moveTarget, suicidePoint) = (null, null, null, null, null);
        base.OnRecycled();
    }

    /// <summary>Looks for ground under the bot; <paramref name="fallSpeed"/> is added to the probe's reach.</summary>
    public abstract bool CheckGround(out CastHit hit, float fallSpeed);

    public abstract bool CheckFront(out CastHit hit);

    public virtual void Die()
    {
        isAlive = false;
        dieCount++;
        controller.StopMove();
        stateMachine.ChangeState<DieState>();
        suicidePoint = null;
    }

    /// <summary>
    /// Returns the bot to the entry of its current land. The first puff of smoke is spawned before
    /// StartNewArea moves the bot, the second after.
    /// </summary>
    public virtual void Revive()
    {
        SetAlive();
        PlaySmokeEffect();
        StartNewArea(true);
        ResetDelayer();
        PlaySmokeEffect();
        // The limit is checked on the return and not at the death: with a maxDie of 3, the bot
        // comes back a third time and then leaves.
        if (dieCount >= config.maxDie)
        {
            Disconnect();
        }
    }

    public virtual void StopOffMeshLink() => controller.StopOffmeshLink();

    public void SetAlive()
    {
        isAlive = true;
        controller.Active(true);
    }

    /// <summary>Begins the land of the bot's stage; with <paramref name="init"/> the bot is first put at its entry.</summary>
    public void StartNewArea(bool init)
    {
        UpdateArea();
        // The end is exclusive. With a range of 4 to 7 the bot plays stages 4, 5 and 6, and leaves
        // on reaching the entry of 7.
        if (Profile.stage >= CurrentAreaIndex.End)
        {
            Disconnect();
            return;
        }

        if (CurrentArea!.Skip)
        {
            SkipArea();
            return;
        }

        if (init)
        {
            controller.SetPosition(CurrentArea.FirstPointGroup.GetRandomPoint().Position);
        }

        SetUpNextGroup();
    }

    public void UpdateArea()
    {
        // Must come before Connect below. After a death both are the same area, and the other
        // order would leave the bot unlisted there.
        CurrentArea?.Disconnect(this);
        CurrentArea = ParkourAreaManager.Ins.GetArea(Profile.stage);
        // GetArea clamps, so in the world's last area this is that same area again.
        NextArea = ParkourAreaManager.Ins.GetArea(Profile.stage + 1);
        CurrentPointGroup = CurrentArea.FirstPointGroup;
        CurrentArea.Connect(this);
        UpdateConfigs();
    }

    /// <summary>
    /// Heads for a random successor of the current group. A group without successors ends the land,
    /// and the target is then the entry of the next one.
    /// </summary>
    public void SetUpNextGroup()
    {
        CurrentPointGroup = CurrentPointGroup!.GetRandomNextGroup();
        if (CurrentPointGroup is null)
        {
            CurrentPointGroup = NextArea!.FirstPointGroup;
            // Switches on the next land's navigation before a destination there is set.
            NextArea.Connect(this);
        }

        moveTarget = CurrentPointGroup.GetRandomPoint();
        controller.SetDestination(moveTarget.Position);
    }

    /// <summary>Moves on from a reached waypoint. A stage counts on arrival at the next land's entry.</summary>
    public void CompleteTarget()
    {
        // Take a land whose entry leads to A and A to B, where B has no successors. StartNewArea
        // sends the bot to A. On reaching A it is sent to B and may rest; on reaching B it is sent
        // to the next entry; on reaching that, the stage rises by one.
        if (CurrentPointGroup == NextArea!.FirstPointGroup)
        {
            Profile.Stage++;
            // False leaves the bot where it stands, as it has walked to the entry.
            StartNewArea(false);
        }
        else if (CurrentPointGroup!.HasNext)
        {
            SetUpNextGroup();
            if (RandomExtension.Bool(CalculationConfigs.RestRatio))
            {
                stateMachine.ChangeState<RestState>();
            }
        }
        else if (Profile.stage < CurrentAreaIndex.End)
        {
            SetUpNextGroup();
        }
        else
        {
            Disconnect();
        }

        // Comes last, so that an override sees the target already chosen for the next leg.
        OnCompleteTarget();
    }

    /// <summary>
    /// Places the bot at the next land's entry, even if it had walked into this one. Several
    /// skipped lands in a row are passed by recursion, which the end of the range stops, as the
    /// stage rises each time.
    /// </summary>
    public void SkipArea()
    {
        Profile.Stage++;
        StartNewArea(true);
    }

    /// <summary>Picks the tuning for the gap in stages between the bot and the player.</summary>
    public void UpdateConfigs()
    {
        // Going back takes precedence over testing, and testing over the gap. UpdateArea calls
        // this for each new land, and the speed has to be handed on because the controller is
        // given a number and not the config.
        CalculationConfigs.Copy(isGoingBack ? config.goingBackConfig : isTesting ? config.testConfig : ConfigForGap());
        controller.SetSpeed(CalculationConfigs.MoveSpeed);
    }

    public void ResetDelayer()
    {
        checkDieDelay.ResetNextTime();
        checkRestDelay.ResetNextTime();
    }

    public void GetNewName()
    {
        Profile.Name = ParkourBotManager.Ins.NameDatas.Names.RandomElement() ?? "";
        nameText.Content = Profile.Name;
    }

    public void PlaySmokeEffect() => PoolObjects.Ins.Spawn(smokeEffect, Transform.Position + (Vector3.Up * SmokeHeight));

    /// <summary>
    /// Offers only spots of the group that the bot is heading for, and only those beyond a plane
    /// minFrontDistance ahead. With 6 as that distance, a spot 8 ahead qualifies and one 5 ahead
    /// does not. Null if the bot has no group or the group has no spots.
    /// </summary>
    public BotSuicidePoint? GetSuicidePoint() => CurrentPointGroup is { SuicidePoints.Count: > 0 } group
        ? group.GetValidSuicidePoints(Transform.Position, MoveDirection, config.minFrontDistance).RandomElement()
        : null;

    /// <summary>
    /// Measures in three dimensions, so a difference in height counts too.
    /// </summary>
    public bool IsReachTarget(Vector3 point) => Vector3.Distance(Transform.Position, point) < config.reachTargetRange;

    public void SetPriority(int priority) => controller.SetPriority(priority);

    public void Test(ParkourTestType testType) => (this.testType, isTesting) = (testType, true);

    public void FallSuicide(Action finish) => StartRoutine(new StagedDeath(this).Fall(finish));

    public void CrashSuicide(Action finish, float distance) => StartRoutine(new StagedDeath(this).Crash(finish, distance));

    protected abstract void OnConnected();

    /// <summary>Runs in every frame, after the brain.</summary>
    protected virtual void Calculation() { }

    protected virtual void OnCompleteTarget() { }

    protected override void OnCreate()
    {
        Profile = new ProfileData("", 0, false);
        stateMachine = new StateMachine<ParkourBot>(this, FramesBetweenDecisions);
        // Gives the bot values before its first area picks the real ones. The config must list at
        // least one higher entry, or this throws.
        CalculationConfigs.Copy(config.higherConfigs[0]);
        checkDieDelay = new RandomCooldownTimer(config.delayCheckDieConfig);
        checkRestDelay = new RandomCooldownTimer(config.delayCheckRestConfig);
    }

    protected override void OnFrame()
    {
        stateMachine.FrameUpdate();
        Calculation();
    }

    /// <summary>Agents have been moved and pushed by now.</summary>
    protected override void OnLateFrame() => FallIfPushedOff();

    protected override void OnPhysicsStep() => stateMachine.CurrentState.PhysicsUpdate();

    protected override void OnDrawDebug()
    {
        if ((suicidePoint?.Transform ?? moveTarget) is { } goal)
        {
            DebugLines.Current.Color = suicidePoint is null ? Color.Blue : Color.Red;
            DebugLines.Current.Line(goal.Position, Transform.Position);
        }
    }

    /// <summary>
    /// A bot that a sweeping arm has pushed off the edge of its ground falls the way that it was pushed, as a player
    /// would, and comes back as from any fall.
    /// </summary>
    private void FallIfPushedOff()
    {
        Vector3 drift = controller.Agent.Drift;
        // The ground probe stands last, so it runs only for a living, connected bot that is being
        // pushed and is not in a staged death.
        if (drift == Vector3.Zero || !isAlive || IsSuiciding || !IsConnected || CheckGround(out _, 0f))
        {
            return;
        }

        Transform.Rotation = Quaternion.Facing(drift);
        suicidePoint = null;
        stateMachine.ChangeState<SuicideState>();
        // Die is handed over as the finish of the fall, so a push counts towards maxDie like any
        // other death.
        FallSuicide(Die);
    }

    /// <summary>
    /// Level or ahead uses the higher list from 0, behind uses the lower one from 0: a gap of 2
    /// gives higher index 2, and a gap of -1 gives lower index 0. Without a player profile, the
    /// player counts as being at stage 0.
    /// </summary>
    private KRBotCalculationConfig ConfigForGap()
    {
        int gap = Profile.stage - (ParkourBotManager.Ins.playerProfile?.stage ?? 0);
        return (gap >= 0 ? config.higherConfigs.GetElementClamp(gap) : config.lowerConfigs.GetElementClamp(-gap - 1))!;
    }

    private IEnumerator<Wait> IEDisconnect()
    {
        // Cleared before the wait, so that a second Disconnect meanwhile starts no second routine.
        IsConnected = false;
        controller.StopMove();
        yield return Wait.Seconds(config.timeWaitDisconnect);
        Recycle();
        OnDisconnect?.Invoke(this);
        PlaySmokeEffect();
    }
}
