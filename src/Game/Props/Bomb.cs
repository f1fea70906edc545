/// <summary>Blows the player into the air, and is back after a while.</summary>
public sealed class Bomb : InteractableObject
{
    [Authored] private float bounceForce = 15f;
    [Authored] private float inactiveTime = 5f;

    protected override void OnPlayerCollision()
    {
        GameManager.Ins.Player.AddMomentum(bounceForce);
        VFXManager.Instance?.SpawnVFX("Explosion", Transform.Position);
        SceneObject.SetActive(false);
        CallAfter(inactiveTime, Reactivate);
    }

    protected override void OnPlayerNoCollision()
    {
    }

    private void Reactivate() => SceneObject.SetActive(true);
}
