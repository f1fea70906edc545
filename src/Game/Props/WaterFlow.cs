/// <summary>A current that carries the player along while inside its trigger.</summary>
public sealed class WaterFlow : ForceZone
{
    [Authored] private float force;
    [Authored] private Direction flowDirection;

    protected override Vector3 Impulse => flowDirection.ToVector3() * force;
}
