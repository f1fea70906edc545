/// <summary>Keeps the beat of a gun. It has no bullets.</summary>
public sealed class Shooter : Component
{
    [Authored] private Transform? bulletStartPoint;
    [Authored] private Transform? bulletEndPoint;
    [Authored] private float cooldown;

    protected override void OnFirstFrame() => CallEvery(0f, cooldown, SpawnBullet);

    private void SpawnBullet()
    {
    }
}
