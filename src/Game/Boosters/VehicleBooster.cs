/// <summary>Puts a vehicle on the player.</summary>
[AssetMenu("Brellum/Booster/VehicleBooster", "VehicleBooster")]
public sealed class VehicleBooster : BoosterData
{
    [Authored] private VehicleData vehicle = null!;

    public override void Boost(PlayerController player) => player.Graphic.SetVehicle(vehicle);

    /// <summary>
    /// Takes off the vehicle without checking whose it is, so call it only when no other vehicle
    /// booster is running.
    /// </summary>
    public override void RemoveBoost(PlayerController player) => player.Graphic.RemoveVehicle();
}
