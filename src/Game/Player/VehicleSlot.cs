/// <summary>Where on a character a vehicle is worn.</summary>
public enum VehicleSlot
{
    Jetpack = 0,
}
