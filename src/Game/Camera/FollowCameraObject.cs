/// <summary>Turns its object to face the way that the camera faces.</summary>
public sealed class FollowCameraObject : Component
{
    [Authored] private bool onlyRotateY;
    private Camera? _camera;

    protected override void OnFirstFrame() => _camera = Camera.Main;

    protected override void OnFrame()
    {
        if (_camera?.Transform is { } eye)
        {
            Transform.Rotation = onlyRotateY ? Quaternion.FromEuler(0f, eye.EulerAngles.Y, 0f) : eye.Rotation;
        }
    }
}
