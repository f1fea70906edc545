/// <summary>A volume that tells when the player enters it.</summary>
public sealed class PlayerEnterTrigger : Component
{
    public Action? OnPlayerEnter;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsPlayer)
        {
            OnPlayerEnter?.Invoke();
        }
    }
}
