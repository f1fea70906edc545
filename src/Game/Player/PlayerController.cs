using DARovozirev;
using DARovozirev.Audio;

/// <summary>Turns the player's input into walking, jumping and flying, and tells when a fall was fatal.</summary>
public sealed class PlayerController : Component
{
    private const float MovingInputSquared = 0.1f;
    private const float RunParticleInput = 0.5f;
    private const float MomentumWeight = 2f;
    private const float MomentumDecayRate = 5f;

    [Authored] private float movementSpeed = 7f;
    [Authored] private float jumpForce = 15f;
    [Authored] private float gravity = 9.81f;
    [Authored] private float maxFlyVelocityStrength;
    [Authored] private float updateFlyVelocityStrength;
    [Authored] private float deadFallVelocity;
    [Authored] private bool useLocalMomentum = true;
    [Authored] private PlayerFollowPoint followPoint = null!;
    [Authored] private DelayCaller walkCaller = new();
    [Authored] private ParticleEmitter runParticle = null!;
    [Authored] private ParticleEmitter jumpParticle = null!;
    [Authored] private AudioClip runSound = null!;
    [Authored] private AudioClip jumpSound = null!;

    private Camera? mainCamera;
    private Mover mover = null!;
    private Transform playerRoot = null!;
    private InputAction jumpInput = null!;
    private InputAction upInput = null!;
    private InputAction downInput = null!;
    private Vector2 directionInput;
    private Vector3 moveDirection;
    private Vector3 momentum;
    private float flyVelocity;
    private float targetFlyVelocity;
    private float fallVelocity;
    private int jumpCount;

    /// <summary>A landing has ended a fall that was too fast.</summary>
    public static event Action? OnDead;

    public PlayerGraphic Graphic { get; private set; } = null!;

    /// <summary>Off while a world loads: there is no gravity until there is ground.</summary>
    public bool IsActivated { get; set; }

    public bool IsDoubleJumpOn { get; set; }

    public bool IsGrounded { get; private set; }

    public bool IsJumping { get; private set; }

    public bool IsMoving { get; private set; }

    public bool IsFlying => Graphic.CurrentVehicle is { Fly: true };

    public int maxJumpCount => IsDoubleJumpOn ? 2 : 1;

    /// <summary>What the motor was asked for in the last physics step.</summary>
    public Vector3 LastVelocity { get; private set; }

    /// <summary>The lowest vertical speed since leaving the ground.</summary>
    public float MinFallVelocityY { get; private set; }

    public AudioClip FootStepAudio => runSound;

    private PlayerAnimator Animator => Graphic.Model.Animator;

    private bool IsRising => IsJumping && fallVelocity > 0f;

    public void ChangeInput(Vector2 input)
    {
        directionInput = input;
        IsMoving = input.LengthSquared() > MovingInputSquared;
        Animator.targetSpeed = IsMoving ? 1f : 0f;

        // The stick may speak before this component's first frame.
        float yaw = mainCamera?.Transform.EulerAngles.Y ?? 0f;
        moveDirection = (Quaternion.FromEuler(0f, yaw, 0f) * new Vector3(input.X, 0f, input.Y)).Flat;
        if (IsMoving)
        {
            CheckFootStep();
            Graphic.targetRotation = Quaternion.Facing(moveDirection);
        }
    }

    /// <summary>A counted jump. Only a landing resets the count, so a player who walks off an edge still has one.</summary>
    public void Jump()
    {
        if (IsFlying || jumpCount >= maxJumpCount)
        {
            return;
        }

        jumpCount++;
        AudioManager.Ins.PlaySFX(jumpSound);
        Jump(jumpForce);
    }

    /// <summary>A jump at the given vertical speed that does not count against the player's own.</summary>
    public void Jump(float force)
    {
        Animator.Jump();
        jumpParticle.Play();
        AddMomentum(force);
    }

    /// <summary>Throws the player up without the look of a jump.</summary>
    public void AddMomentum(float force)
    {
        OnJumpStart();
        fallVelocity = force;
        IsJumping = true;
    }

    /// <summary>
    /// Puts the player on the point. The journey ends any fall or throw: arriving is no landing from it, and nothing that
    /// watches for fast falls sees one after it.
    /// </summary>
    public void Teleport(Transform point, bool refocus)
    {
        mover.SetPosition(point.Position);
        fallVelocity = 0f;
        MinFallVelocityY = 0f;
        momentum = Vector3.Zero;
        LastVelocity = Vector3.Zero;
        Graphic.SetRotation(point.Rotation);
        if (refocus)
        {
            followPoint.Refocus(point.EulerAngles);
        }
    }

    public Vector3 GetMomentum() => useLocalMomentum ? playerRoot.ToWorldDirection(momentum) : momentum;

    public void SetMomentum(Vector3 worldMomentum) =>
        momentum = useLocalMomentum ? playerRoot.ToLocalDirection(worldMomentum) : worldMomentum;

    public Vector3 GetMoveVelocity() => moveDirection * movementSpeed;

    protected override void OnCreate()
    {
        mover = RequireComponent<Mover>();
        Graphic = GetComponentInChildren<PlayerGraphic>()!;
        playerRoot = Transform;
        ControlPositionJoyStick.OnChangeMoveInput += ChangeInput;
        jumpInput = Input.FindAction("Jump")!;
        upInput = Input.FindAction("Up")!;
        downInput = Input.FindAction("Down")!;
    }

    protected override void OnFirstFrame() => mainCamera = Camera.Main;

    protected override void OnFrame()
    {
        if (jumpInput.WasPressed)
        {
            Jump();
        }

        Animator.ChangeState(mover.IsGrounded ? PlayerAnimationState.Locomotion : PlayerAnimationState.Falling);
        UpdateRunParticle();
        Graphic.UpdateRotation();
        UpdateFlyVelocity();
        if (!IsJumping && !IsFlying && mover.sensor.GetCollider() is { IsAlive: true } ground)
        {
            ground.GetComponent<IGroundObject>()?.OnPlayerStanding(this);
        }
    }

    protected override void OnPhysicsStep()
    {
        mover.IsFlying = IsFlying;
        mover.IsUsingExtendedSensorRange = !IsJumping && !IsFlying;
        mover.RecalculateColliderDimensions();
        mover.CheckForGround();

        // Brushing the ground on the way up is no landing. As one it would end the jump and glue the player to the ledge.
        UpdateOnGround(mover.IsGrounded && (IsGrounded || !IsRising));
        LastVelocity = CalculateVelocity();
        mover.SetVelocity(LastVelocity);
        HandleGravity();
    }

    private void UpdateRunParticle()
    {
        if (mover.IsGrounded && !runParticle.IsPlaying && directionInput.Length() > RunParticleInput)
        {
            runParticle.Play();
        }
        else if (!mover.IsGrounded && runParticle.IsPlaying)
        {
            runParticle.Stop();
        }
    }

    private void UpdateFlyVelocity()
    {
        flyVelocity += (targetFlyVelocity - flyVelocity) * Maths.Clamp01(updateFlyVelocityStrength * Clock.DeltaTime);
        float climb = upInput.IsHeld ? 1f : downInput.IsHeld ? -1f : 0f;
        targetFlyVelocity = IsFlying ? climb * maxFlyVelocityStrength : 0f;
    }

    private void CheckFootStep()
    {
        if (!IsGrounded)
        {
            walkCaller.ResetNextTime();
        }
        else if (walkCaller.Call())
        {
            AudioManager.Ins.PlaySFX(runSound);
        }
    }

    private void UpdateOnGround(bool isGrounded)
    {
        if (isGrounded && !IsGrounded)
        {
            Land();
        }

        MinFallVelocityY = isGrounded ? 0f : MathF.Min(MinFallVelocityY, fallVelocity);
        IsGrounded = isGrounded;
    }

    private void Land()
    {
        IsJumping = false;
        jumpCount = 0;
        jumpParticle.Play();
        if (MinFallVelocityY <= deadFallVelocity)
        {
            Log.Info("On Dead");
            OnDead?.Invoke();
        }

        MinFallVelocityY = 0f;
    }

    private Vector3 CalculateVelocity()
    {
        Vector3 velocity = GetMoveVelocity() + (MomentumWeight * GetMomentum()) + (playerRoot.Up * fallVelocity);
        momentum *= 1f - Maths.Clamp01(MomentumDecayRate * Clock.Step);
        return velocity;
    }

    private void HandleGravity()
    {
        if (!IsActivated)
        {
            fallVelocity = 0f;
        }
        else if (IsFlying)
        {
            fallVelocity = flyVelocity;
            IsJumping = false;
        }
        else if (!IsGrounded)
        {
            fallVelocity -= gravity * Clock.Step;
        }
        else if (!IsRising)
        {
            fallVelocity = 0f;
        }
    }

    private void OnJumpStart() => SetMomentum(GetMomentum() + (playerRoot.Up * jumpForce));
}
