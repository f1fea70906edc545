using DARovozirev;

/// <summary>Something that a booster puts on the player's back.</summary>
[AssetMenu("Brellum/Data/VehicleData", "VehicleData")]
public sealed class VehicleData : BaseData
{
    [Authored] public VehicleType Type;
    [Authored] public VehicleSlot Slot;
    [Authored] public RecyclableObject Model = null!;
    [Authored] public bool Fly = true;
}
