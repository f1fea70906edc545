/// <summary>Trails a target at a fixed offset, on a damped spring.</summary>
public sealed class CameraController : Component
{
    [Authored] private Transform? target;
    [Authored] private Vector3 offSet;
    [Authored] private float smoothTime = 0.3f;
    private Vector3 velociy;

    protected override void OnPhysicsStep()
    {
        if (target is { IsAlive: true })
        {
            Transform.Position = Transform.Position.DampedTowards(target.Position + offSet, ref velociy, smoothTime, Clock.Step);
        }
    }
}
