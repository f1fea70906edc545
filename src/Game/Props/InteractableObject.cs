/// <summary>A prop that reacts when the player runs into it or stands on it.</summary>
public abstract class InteractableObject : Component
{
    /// <summary>
    /// Null until the first frame has run, and afterwards if no collider is found.
    /// </summary>
    protected Collider? objectCollider;

    /// <summary>
    /// A subclass that overrides this must call the base, or objectCollider stays null.
    /// </summary>
    protected override void OnFirstFrame() => objectCollider = GetComponent<Collider>();

    protected abstract void OnPlayerCollision();

    protected abstract void OnPlayerNoCollision();

    protected override void OnContactEnter(Collider other) => CheckColliderWithPlayer(other, isTouching: true);

    protected override void OnContactExit(Collider other) => CheckColliderWithPlayer(other, isTouching: false);

    /// <summary>
    /// Both contact events pass through here, so subclasses hear only of the player.
    /// </summary>
    private void CheckColliderWithPlayer(Collider other, bool isTouching)
    {
        if (!other.IsPlayer)
        {
            return;
        }

        if (isTouching)
        {
            OnPlayerCollision();
        }
        else
        {
            OnPlayerNoCollision();
        }
    }
}
