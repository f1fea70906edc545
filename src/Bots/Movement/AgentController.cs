/*
 * Wraps the navigation agent with speed, boost and jump handling. OnFrame notices when the agent
 * stands on a link and passes it to OffmeshLinkAction, which is Jump unless overridden; the action
 * must call the callback it is given, since that is what completes the link and lets
 * SetDestination work again. A jump runs as two routines and a tween, and jumpNumber tells the
 * routines when they are out of date. Timed effects on speed and acceleration run in real time and
 * are dropped when the component is disabled.
 */
using DARovozirev;

namespace KRBot;

/// <summary>Moves a bot: drives the navigation agent on its object, and takes that agent's links as jumps.</summary>
public class AgentController : Component
{
    /// <summary>
    /// The corners are copied when the counter exceeds this, so on every third frame: it counts 1,
    /// 2, 3 and starts again.
    /// </summary>
    private const int calculateInterval = 2;
    private const int BasePriority = 50;
    private const float ReachDistance = 0.5f;
    private const float MovingSpeed = 0.1f;
    private const float SampleRange = 10f;
    private const float InteractionReach = 3f;
    private const float LookDistanceSquared = 0.2f;
    private const float TakeOffAngle = 20f;

    /// <summary>A jump has left the ground, with this bonus height.</summary>
    public Action<float>? OnStartJump;
    public Action? OnFinishJump;

    [Authored] private float baseAcceleration;
    [Authored] private float baseAngularSpeed;
    [Authored] private float maxBoostSpeed;
    [Authored] private float timeBoostSpeed;
    [Authored] private float baseJumpTime;
    [Authored] private float minJumpTime;
    [Authored] private float jumpForce;
    [Authored] private float jumpLookSpeed;
    [Authored] private bool changeAccelAfterOffMeshLink;
    [Authored] private float accelAfterOffMeshLink;
    [Authored] private float timeChangeAccel;

    private readonly List<Vector3> corner = [];
    private bool isOnOffMeshLink;
    /// <summary>
    /// The speed without a boost; agent.Speed is higher while one lasts.
    /// </summary>
    private float speed;
    private Vector3 jumpDestination;
    private NavAgent agent = null!;
    /// <summary>
    /// While this is true, UpdateAcceleration leaves the agent's acceleration alone, so that a
    /// boost or a new speed can't overwrite the temporary value.
    /// </summary>
    private bool isCheatingAcceleration;
    private Tween? jumpTween;
    private Tween? boostTween;
    private int calculateCount;
    private Action<Vector3, SceneObject, Action> OffmeshLinkAction = null!;

    /// <summary>Tells a jump's routines whether the jump under way is still theirs.</summary>
    private int jumpNumber;

    public bool isJumping { get; private set; }

    public bool isActivated { get; private set; }

    public Vector3 targetDestination { get; private set; }

    public bool isDoingOffMeshLink { get; private set; }

    public NavAgent Agent => agent;

    public float Acceleration => agent.Speed * baseAcceleration;

    public bool IsReachTarget => Vector3.Distance(Transform.Position, agent.Destination) < ReachDistance;

    public bool IsMoving => Velocity.Length() > MovingSpeed;

    public float SpeedPercent => Velocity.Length() / agent.Speed;

    public Vector3 Velocity => agent.Velocity;

    public float MaxSpeed => agent.Speed;

    /// <summary>Dropped while the agent is off or a link is being taken.</summary>
    public void SetDestination(Vector3 point)
    {
        if (agent.Enabled && !isDoingOffMeshLink)
        {
            targetDestination = point;
            agent.GoTo(point);
        }
    }

    public void StopMove() => SetDestination(Transform.Position);

    public virtual void SetPosition(Vector3 point)
    {
        if (!agent.Enabled)
        {
            Transform.Position = point;
            return;
        }

        // Or a jump under way would carry the bot off again.
        StopOffmeshLink();
        agent.Warp(point);
        agent.Velocity = Vector3.Zero;
    }

    public void Active(bool active)
    {
        isActivated = active;
        agent.Enabled = active;
    }

    public void SetSpeed(float speed)
    {
        this.speed = speed;
        agent.Speed = speed;
        UpdateAcceleration();
    }

    public void UpdateAcceleration()
    {
        if (!isCheatingAcceleration)
        {
            agent.Acceleration = Acceleration;
        }

        agent.TurnSpeed = agent.Speed * baseAngularSpeed;
    }

    public void SetPriority(int priority) => agent.Priority = priority + BasePriority;

    public void Boost()
    {
        // Set from the base speed and not added to the current one, so a second boost during the
        // first does not stack. It only restarts the time, because the old timer is killed below.
        agent.Speed = maxBoostSpeed + speed;
        UpdateAcceleration();
        boostTween?.Kill();
        // The field is read when the timer ends, so a speed set during the boost is the one that
        // the bot returns to.
        boostTween = AfterRealSeconds(timeBoostSpeed, () => agent.Speed = speed);
    }

    /// <summary>Leaves the bot where it is, without completing the link.</summary>
    public virtual void StopOffmeshLink()
    {
        agent.Turns = true;
        isDoingOffMeshLink = false;
        isJumping = false;
        // Makes the routines of the current jump quit at their next check. Killing the tween deals
        // with a jump that is already in the air.
        jumpNumber++;
        jumpTween?.Kill();
    }

    /// <summary>Replaces the jump. The action gets the link's end, the link's object and what to call when it is done.</summary>
    public void OverrideOffMeshLink(Action<Vector3, SceneObject, Action> action) => OffmeshLinkAction = action;

    public Vector3 GetReachablePosition(Vector3 position)
    {
        Navigation.FindNearest(position, SampleRange, out Vector3 nearest);
        return nearest;
    }

    public float InteractionRange() => agent.StoppingDistance + InteractionReach;

    public Quaternion GetTargetLook()
    {
        if (isJumping)
        {
            return Transform.GetCharacterLookRotation(jumpDestination);
        }

        // The limit is a squared distance, so a corner nearer than about 0.45 is ignored and the
        // bot keeps its rotation.
        bool hasCornerAhead = corner.Count >= 2 && Vector3.DistanceSquared(Transform.Position, corner[1]) > LookDistanceSquared;
        return hasCornerAhead ? Transform.GetCharacterLookRotation(corner[1]) : Transform.Rotation;
    }

    protected override void OnCreate()
    {
        agent = RequireComponent<NavAgent>();
        agent.CopyCorners(corner);
        OffmeshLinkAction = Jump;
    }

    protected override void OnFrame()
    {
        isOnOffMeshLink = agent.Link is not null;
        if (agent.Enabled && !agent.CrossesLinks && !isDoingOffMeshLink && isOnOffMeshLink)
        {
            agent.Turns = false;
            // Must be set before the action runs: it keeps the next frame from starting the same
            // link again.
            isDoingOffMeshLink = true;
            OffmeshLinkAction(agent.LinkEnd, agent.Link!.SceneObject, CompleteOffMeshLink);
        }

        if (++calculateCount > calculateInterval)
        {
            agent.CopyCorners(corner);
            calculateCount = 0;
        }
    }

    /// <summary>What one life has set going must not reach into the next.</summary>
    protected override void OnDisable()
    {
        Tween.KillAll(this);
        // The timer that would have cleared this was killed with the others, and without the reset
        // the normal acceleration would stay locked out.
        isCheatingAcceleration = false;
    }

    /// <summary>
    /// A link without the extension gives a bonus of 0.
    /// </summary>
    private void Jump(Vector3 destination, SceneObject link, Action finish) =>
        StartRoutine(IEJump(destination, link.GetComponent<OffMeshLinkExtension>()?.BonusForce ?? 0f, finish));

    private IEnumerator<Wait> IEJump(Vector3 destination, float bonus, Action finish)
    {
        // Claims the jump. Any later jump or stop raises the number, and the routines that hold
        // the old one end.
        int number = ++jumpNumber;
        jumpDestination = destination;
        Quaternion look = Transform.GetCharacterLookRotation(destination);
        isJumping = true;
        // Started only after isJumping is set, because the turning loop runs no longer than that
        // is true.
        StartRoutine(IETurn(look, number));
        // Take-off waits until the bot faces the landing point to within 20 degrees; the turn goes
        // on in the air.
        while (Transform.Rotation.AngleTo(look) >= TakeOffAngle)
        {
            yield return Wait.NextFrame;
            if (number != jumpNumber)
            {
                yield break;
            }
        }

        // The minimum applies before the scaling by speed. At a distance of 4, with 0.1 s per unit
        // and a minimum of 0.3 s, the jump takes 0.4 s; if a boost has doubled the agent's speed,
        // it takes 0.2 s.
        float duration = MathF.Max(Vector3.Distance(Transform.Position, destination) * baseJumpTime, minJumpTime) * (speed / agent.Speed);
        OnStartJump?.Invoke(bonus);
        jumpTween = Transform.TweenJump(destination, jumpForce + bonus, duration).WithEase(Ease.Linear).OnComplete(() =>
        {
            // The link is completed before OnFinishJump is raised, so with the standard callback a
            // listener can already set a new destination.
            finish();
            isJumping = false;
            OnFinishJump?.Invoke();
        });
    }

    private IEnumerator<Wait> IETurn(Quaternion look, int number)
    {
        while (isJumping && number == jumpNumber)
        {
            Transform.Rotation = Transform.Rotation.BlendedTowards(look, Clock.DeltaTime * jumpLookSpeed);
            yield return Wait.NextFrame;
        }
    }

    private void CompleteOffMeshLink()
    {
        if (changeAccelAfterOffMeshLink)
        {
            ChangeAcceleration();
        }

        agent.Turns = true;
        isDoingOffMeshLink = false;
        agent.FinishLink();
    }

    private void ChangeAcceleration()
    {
        agent.Acceleration = accelAfterOffMeshLink;
        isCheatingAcceleration = true;
        AfterRealSeconds(timeChangeAccel, () =>
        {
            isCheatingAcceleration = false;
            // Worked out afresh from the agent's speed at this moment, which may have changed in
            // the meantime.
            agent.Acceleration = Acceleration;
        });
    }

    /// <summary>
    /// The id ties the timer to this component, which is how the KillAll in OnDisable finds it.
    /// </summary>
    private Tween AfterRealSeconds(float seconds, Action callback) => CallAfter(seconds, callback).OnRealTime().WithId(this);
}
