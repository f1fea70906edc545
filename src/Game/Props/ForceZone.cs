/// <summary>A trigger that pushes the player in every physics step.</summary>
public abstract class ForceZone : Component
{
    /// <summary>Along the world's axes, however the zone is turned.</summary>
    protected abstract Vector3 Impulse { get; }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.IsPlayer)
        {
            other.Body?.AddImpulse(Impulse);
        }
    }
}
