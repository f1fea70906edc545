/// <summary>Wind that blows the player along while inside its trigger.</summary>
public sealed class WindZoneArea : ForceZone
{
    [Authored] private float blowForce;
    [Authored] private Direction directionBlow;

    protected override Vector3 Impulse => directionBlow.ToVector3() * blowForce;
}
