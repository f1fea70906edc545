/// <summary>Spins about one of its own axes, also while the game is paused.</summary>
public sealed class RotatingObject : Component
{
    [Authored] private Direction rotateDirection;
    [Authored] private float rotationSpeed;

    protected override void OnFrame() =>
        Transform.Rotate(Quaternion.FromEuler(rotateDirection.ToVector3() * (rotationSpeed * Clock.RealDeltaTime)));
}
