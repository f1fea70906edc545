using DARovozirev;

/// <summary>The visible body of the player or a bot: its skin, its vehicle and the way it faces.</summary>
public sealed class PlayerGraphic : Component
{
    public Quaternion targetRotation = Quaternion.Identity;

    [Authored] private float rotationSpeed;
    private float speed;

    /// <summary>A vehicle was put on or taken off; true when the character now flies.</summary>
    public static event Action<bool>? OnToggleFly;

    /// <summary>A body that was authored without a model has none until it is first given a skin.</summary>
    public PlayerModel Model { get; private set; } = null!;

    public VehicleData? CurrentVehicle { get; private set; }

    public void ChangeModel(SkinData skin)
    {
        if (Model is { IsAlive: true })
        {
            // Or the next character to be handed this model would wear the vehicle.
            Model.RemoveVehicle();
            Model.Recycle();
        }

        Model = PoolObjects.Ins.Spawn(skin.ModelPrefab, Transform);
        Model.Transform.LocalScale = Vector3.One;
        Model.Animator.targetSpeed = speed;
        if (CurrentVehicle is not null)
        {
            Model.SetVehicle(CurrentVehicle);
        }
    }

    public void SetVehicle(VehicleData vehicle)
    {
        CurrentVehicle = vehicle;
        Model.SetVehicle(vehicle);
        OnToggleFly?.Invoke(vehicle.Fly);
    }

    public void RemoveVehicle()
    {
        CurrentVehicle = null;
        Model.RemoveVehicle();
        OnToggleFly?.Invoke(false);
    }

    public void SetSpeed(float speed)
    {
        this.speed = speed;
        Model.Animator.targetSpeed = speed;
    }

    public void UpdateRotation() => Transform.Rotation = Transform.Rotation.BlendedTowards(targetRotation, rotationSpeed * Clock.DeltaTime);

    public void SetRotation(Quaternion rotation)
    {
        targetRotation = rotation;
        Transform.Rotation = rotation;
    }

    public void SetTargetRotation(Quaternion rotation) => targetRotation = rotation;

    protected override void OnCreate() => Model = GetComponentInChildren<PlayerModel>()!;
}
