/*
 * Dresses a pooled character model in a vehicle: a copy of the vehicle's model is spawned on each
 * slot and the animator is switched to the matching variant. PlayerGraphic takes the vehicle off
 * before it recycles this model.
 */
using DARovozirev;

/// <summary>The pooled model of a skin, with the slots on which it wears a vehicle.</summary>
public sealed class PlayerModel : RecyclableObject
{
    private readonly List<RecyclableObject> vehicleModels = [];

    [Authored] private PlayerAnimator animator = null!;
    [Authored] private List<Transform> jetpackSlots = [];

    public PlayerAnimator Animator => animator;

    public VehicleData? currentVehicle { get; private set; }

    public void SetVehicle(VehicleData vehicle)
    {
        // Must come first, as it clears currentVehicle and recycles the copies worn so far.
        RemoveVehicle();
        currentVehicle = vehicle;
        animator.ChangeVehicle(vehicle.Type);
        foreach (Transform slot in jetpackSlots)
        {
            RecyclableObject model = PoolObjects.Ins.Spawn(vehicle.Model, slot);
            model.Transform.LocalScale = Vector3.One;
            vehicleModels.Add(model);
        }
    }

    public void RemoveVehicle()
    {
        currentVehicle = null;
        vehicleModels.Recyle();
        animator.ChangeVehicle(VehicleType.Foot);
    }

    public List<Transform> GetVehicleSlots(VehicleSlot slot) => jetpackSlots;
}
