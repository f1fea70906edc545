/// <summary>How a character gets about; the value of the animation parameter "VehicleType".</summary>
public enum VehicleType
{
    Foot = 0,
    Jetpack = 1,
}
