using KRBot;

/// <summary>This game's bot: it wears a random skin, moves its limbs as the player does and feels its way when it falls.</summary>
public sealed class JumperBot : ParkourBot
{
    /// <summary>The ground probe is this much smaller than its height, so that it begins clear of the ground.</summary>
    private const float ProbeClearance = 0.1f;

    [Authored] private PlayerGraphic graphic = null!;
    [Authored] private float groundCastRadius;
    [Authored] private float frontCheckDistance;
    [Authored] private float groundCheckDistance;
    [Authored] private LayerMask groundLayer;

    /// <summary>The bot is climbing, which has an animation of its own.</summary>
    private bool isDoingOffMeshLink;

    public string ClimbTweenID => "bot_climb_id_" + SceneObject.InstanceId;

    private Vector3 ProbeOrigin => Transform.ToWorldPoint(Vector3.Up * groundCastRadius);

    public override bool CheckGround(out CastHit hit, float fallSpeed) => Physics.CastSphere(
        ProbeOrigin,
        groundCastRadius - ProbeClearance,
        Vector3.Down,
        groundCastRadius + groundCheckDistance + fallSpeed,
        groundLayer,
        out hit);

    public override bool CheckFront(out CastHit hit) =>
        Physics.CastRay(ProbeOrigin, Transform.Forward, groundCastRadius + frontCheckDistance, groundLayer, out hit);

    public override void StopOffMeshLink()
    {
        base.StopOffMeshLink();
        isDoingOffMeshLink = false;
        Tween.KillAll(ClimbTweenID);
    }

    public PlayerAnimationState GetState() =>
        (IsSuiciding ? IsFalling : controller.isDoingOffMeshLink) ? PlayerAnimationState.Falling : PlayerAnimationState.Locomotion;

    /// <summary>The position of the first area whose entry lies higher than the bot; 0 if none does.</summary>
    public int GetNearestAreaIndex() =>
        Math.Max(ParkourAreaManager.Ins.Areas.FindIndex(area => area.FirstPointGroup.Points[0].Position.Y > Transform.Position.Y), 0);

    protected override void OnConnected() => graphic.ChangeModel(JumperBotManager.Ins.GetRandomSkinData()!);

    protected override void Calculation()
    {
        if (!isDoingOffMeshLink)
        {
            graphic.Model.Animator.ChangeState(GetState());
        }

        graphic.SetSpeed(controller.IsMoving || isDoingOffMeshLink ? 1f : 0f);
    }

    protected override void OnCompleteTarget()
    {
        base.OnCompleteTarget();
        isGoingBack = false;
    }

    protected override void OnDrawDebug()
    {
        base.OnDrawDebug();
        DebugLines lines = DebugLines.Current;
        lines.WireSphere(ProbeOrigin, groundCastRadius);
        lines.Line(ProbeOrigin, ProbeOrigin + (Transform.Forward * (groundCastRadius + frontCheckDistance)));
        lines.Line(ProbeOrigin, ProbeOrigin + (Vector3.Down * (groundCastRadius + groundCheckDistance)));
    }
}
