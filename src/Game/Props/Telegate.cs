/// <summary>Moves a player who enters its trigger to another point.</summary>
public sealed class Telegate : Component
{
    [Authored] private Teleport teleport = null!;
    [Authored] private Transform? endPosition;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsPlayer && endPosition is not null)
        {
            teleport.TeleportObject(other.SceneObject, endPosition.Position);
        }
    }
}
