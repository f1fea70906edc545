/// <summary>Bounces the player away from its centre.</summary>
public sealed class Bubble : Component
{
    private const float BlastRadius = 100f;

    [Authored] private float force;

    protected override void OnContactEnter(Collider other)
    {
        if (other.IsPlayer)
        {
            other.Body?.AddExplosion(force, Transform.Position, BlastRadius);
        }
    }
}
