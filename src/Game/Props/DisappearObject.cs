/// <summary>Vanishes for good when the player enters its trigger.</summary>
public sealed class DisappearObject : Component, IInteractable
{
    public void Interact(SceneObject player) => SceneObject.Destroy();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsPlayer)
        {
            Interact(other.SceneObject);
        }
    }
}
