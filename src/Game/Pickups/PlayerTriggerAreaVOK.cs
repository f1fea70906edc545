/// <summary>A volume that tells when the player enters and leaves it.</summary>
public sealed class PlayerTriggerAreaVOK : Component
{
    public Action? OnPlayerEnterEvent;
    public Action? OnPlayerExitEvent;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsPlayer)
        {
            OnPlayerEnterEvent?.Invoke();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.IsPlayer)
        {
            OnPlayerExitEvent?.Invoke();
        }
    }
}
