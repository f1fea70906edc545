/// <summary>An arm that sweeps round in step with physics, and shoves the player.</summary>
public sealed class Swiper : Component
{
    [Authored] private float rotateSpeed;
    [Authored] private Direction rotateDirection;

    protected override void OnPhysicsStep() => Transform.Rotate(Quaternion.About(rotateDirection.ToVector3(), rotateSpeed * Clock.Step));
}
