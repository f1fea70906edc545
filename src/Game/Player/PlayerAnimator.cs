/// <summary>Tells a model's animation controller what the character is doing.</summary>
public sealed class PlayerAnimator : Component
{
    private const float SpeedEasingRate = 5f;

    public float targetSpeed;

    // A model is driven from the moment it is spawned, so the keys cannot wait for its first frame.
    private readonly int stateKH = AnimationController.KeyOf("State");
    private readonly int changeStateKH = AnimationController.KeyOf("ChangeState");
    private readonly int jumpKH = AnimationController.KeyOf("Jump");
    private readonly int landKH = AnimationController.KeyOf("Land");
    private readonly int speedKH = AnimationController.KeyOf("MoveSpeed");
    private readonly int vehicleKH = AnimationController.KeyOf("VehicleType");

    [Authored] private AnimationController animator = null!;
    private float currentSped;

    public PlayerAnimationState currentState { get; private set; }

    public void SetState(PlayerAnimationState state)
    {
        UpdateState(state);
        animator.Fire(changeStateKH);
    }

    public void ChangeState(PlayerAnimationState state)
    {
        if (state != currentState)
        {
            SetState(state);
        }
    }

    /// <summary>Takes the state without announcing a change.</summary>
    public void UpdateState(PlayerAnimationState state)
    {
        currentState = state;
        animator.Set(stateKH, (int)state);
    }

    /// <summary>Enters the present state again, in the vehicle's variant of it.</summary>
    public void ChangeVehicle(VehicleType type)
    {
        animator.Set(vehicleKH, (int)type);
        SetState(currentState);
    }

    public void Jump()
    {
        Log.Info("JUmp");
        animator.Fire(jumpKH);
    }

    public void Land() => animator.Fire(landKH);

    public void SetSpeed(float speed) => targetSpeed = speed;

    protected override void OnFrame()
    {
        currentSped += (targetSpeed - currentSped) * Maths.Clamp01(SpeedEasingRate * Clock.DeltaTime);
        animator.Set(speedKH, currentSped);
    }
}
