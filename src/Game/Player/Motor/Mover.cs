/// <summary>
/// The motor under a character. On the ground it cuts the bottom off the collider and keeps the body hovering at its
/// full height, which is how it rides over steps and stays on slopes.
/// </summary>
public sealed class Mover : Component
{
    /// <summary>The share by which the probe outreaches the feet, and by which its sphere stays inside the collider.</summary>
    private const float SafetyMargin = 0.001f;
    private const float SmallestSensorRadius = 0.001f;

    [Authored] private float groundStepHeightRatio = 0.25f;
    [Authored] private float colliderHeight = 2f;
    [Authored] private float colliderThickness = 1f;
    [Authored] private Vector3 colliderOffset;
    [Authored] private Sensor.CastType sensorType;
    [Authored] private bool isInDebugMode;
    [Authored] private int sensorArrayRows = 1;
    [Authored] private int sensorArrayRayCount = 6;
    [Authored] private bool sensorArrayRowsAreOffset;
    [Authored] public Vector3[]? raycastArrayPreviewPositions;
    [Authored] private float sensorRadiusModifier = 0.8f;

    private int currentLayer;
    private float baseSensorRange;
    private Vector3 currentGroundAdjustmentVelocity;
    private BoxCollider? boxCollider;
    private SphereCollider? sphereCollider;
    private CapsuleCollider? capsuleCollider;
    private Collider col = null!;
    private Body rig = null!;
    private Transform tr = null!;

    public Sensor sensor { get; private set; } = null!;

    /// <summary>Lengthens the probe of a grounded body by a step's height, which keeps it on the ground over steps down.</summary>
    public bool IsUsingExtendedSensorRange { get; set; }

    public bool IsGrounded { get; set; }

    public bool IsFlying { get; set; }

    public float StepHeightRatio => IsGrounded && !IsFlying ? groundStepHeightRatio : 0f;

    /// <summary>In the world, because a carrier's scale changes the local scale of its rider but not the rider's size.</summary>
    private float Scale => tr.WorldScale.X;

    /// <summary>From the centre of the cut collider down to the feet.</summary>
    private float HoverHeight => ((colliderHeight * (1f - StepHeightRatio) / 2f) + (colliderHeight * StepHeightRatio)) * Scale;

    public void CheckForGround()
    {
        if (currentLayer != SceneObject.Layer)
        {
            RecalculateSensorLayerMask();
        }

        Check();
    }

    public void SetVelocity(Vector3 velocity) => rig.Velocity = velocity + currentGroundAdjustmentVelocity;

    public void SetPosition(Vector3 position)
    {
        rig.MoveTo(position);
        rig.Velocity = Vector3.Zero;
        tr.SkipSmoothing();

        // Frames can pass before the next check, and the ground that was left must not go on reacting in them.
        sensor.ForgetHit();
    }

    public void SetColliderHeight(float height) => Resize(ref colliderHeight, height);

    public void SetColliderThickness(float thickness) => Resize(ref colliderThickness, thickness);

    public void SetStepHeightRatio(float ratio)
    {
        groundStepHeightRatio = Maths.Clamp01(ratio);
        RecalculateColliderDimensions();
    }

    public void SetOnGround(bool isOnGround) => IsGrounded = isOnGround;

    public Vector3 GetGroundNormal() => sensor.GetNormal();

    public Vector3 GetGroundPoint() => sensor.GetPosition();

    public Collider? GetGroundCollider() => sensor.GetCollider();

    public void RecalculateColliderDimensions()
    {
        if (col is not { IsAlive: true })
        {
            Setup();
        }

        float cut = StepHeightRatio * colliderHeight;
        float height = colliderHeight - cut;
        Vector3 center = (colliderOffset * colliderHeight) + (Vector3.Up * (cut / 2f));
        if (boxCollider is not null)
        {
            boxCollider.Center = center;
            boxCollider.Size = new Vector3(colliderThickness, height, colliderThickness);
        }
        else if (sphereCollider is not null)
        {
            sphereCollider.Center = center;
            sphereCollider.Radius = height / 2f;
        }
        else if (capsuleCollider is not null)
        {
            capsuleCollider.Center = center;
            capsuleCollider.Height = height;
            capsuleCollider.Radius = MathF.Min(colliderThickness, height) / 2f;
        }
        else
        {
            Log.Warning("There is no coll attached to " + SceneObject.Name + "!");
            return;
        }

        if (sensor is not null)
        {
            RecalibrateSensor(height);
        }
    }

    /// <summary>For an editor, when the component is reset.</summary>
    public void Reset() => Setup();

    /// <summary>For an editor, when a setting has changed.</summary>
    public void OnSettingChanged()
    {
        if (SceneObject.IsActiveInHierarchy)
        {
            RecalculateColliderDimensions();
        }

        if (sensorType == Sensor.CastType.RaycastArray)
        {
            raycastArrayPreviewPositions =
                Sensor.GetRaycastStartPositions(sensorArrayRows, sensorArrayRayCount, sensorArrayRowsAreOffset, 1f);
        }
    }

    protected override void OnCreate()
    {
        Setup();
        sensor = new Sensor(tr, col);
        RecalculateColliderDimensions();
    }

    protected override void OnLateFrame()
    {
        if (isInDebugMode)
        {
            sensor.DrawDebug();
        }
    }

    private void Setup()
    {
        tr = Transform;
        col = GetComponent<Collider>() ?? SceneObject.AddComponent<CapsuleCollider>();
        rig = GetComponent<Body>() ?? SceneObject.AddComponent<Body>();
        boxCollider = GetComponent<BoxCollider>();
        sphereCollider = GetComponent<SphereCollider>();
        capsuleCollider = GetComponent<CapsuleCollider>();
        rig.UsesGravity = false;
    }

    /// <summary>A negative size is taken as none.</summary>
    private void Resize(ref float setting, float value)
    {
        value = MathF.Max(value, 0f);
        if (setting != value)
        {
            setting = value;
            RecalculateColliderDimensions();
        }
    }

    private void RecalibrateSensor(float cutHeight)
    {
        sensor.SetCastOrigin(col.Bounds.Center);
        sensor.SetCastDirection(Sensor.CastDirection.Down);
        RecalculateSensorLayerMask();
        sensor.castType = sensorType;

        float radius = MathF.Min(colliderThickness / 2f * sensorRadiusModifier, cutHeight / 2f * (1f - SafetyMargin));
        sensor.sphereCastRadius = MathF.Max(radius, SmallestSensorRadius) * Scale;
        sensor.castLength = HoverHeight;
        baseSensorRange = HoverHeight * (1f + SafetyMargin);

        sensor.ArrayRows = sensorArrayRows;
        sensor.arrayRayCount = sensorArrayRayCount;
        sensor.offsetArrayRows = sensorArrayRowsAreOffset;
        sensor.isInDebugMode = isInDebugMode;
        sensor.calculateRealSurfaceNormal = true;
        sensor.calculateRealDistance = true;
        sensor.RecalibrateRaycastArrayPositions();
    }

    private void RecalculateSensorLayerMask()
    {
        currentLayer = SceneObject.Layer;
        sensor.layermask = Layers.CollidingWith(currentLayer).Without(Layers.IndexOf(Sensor.IgnoreRaycastLayerName));
    }

    private void Check()
    {
        sensor.castLength = baseSensorRange + (IsUsingExtendedSensorRange ? colliderHeight * Scale * StepHeightRatio : 0f);
        sensor.Cast();
        IsGrounded = sensor.HasDetectedHit();
        rig.Support = sensor.GetCollider();
        currentGroundAdjustmentVelocity = IsGrounded ? tr.Up * ((HoverHeight - sensor.GetDistance()) / Clock.Step) : Vector3.Zero;
    }
}
