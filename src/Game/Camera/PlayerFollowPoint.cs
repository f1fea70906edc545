/// <summary>The pivot that the camera follows. Drags on the look panel turn it.</summary>
public sealed class PlayerFollowPoint : Component
{
    private const float RefocusPitch = 15f;
    private const float SteepestPitch = 90f;
    private const float FullTurn = 360f;

    [Authored] private float rotationSpeed = 15f;
    [Authored] private float baseSensitive;
    [Authored] private float sensitiveRange;
    private float sensitivity;
    private float angleY;
    private float angleX;

    private Quaternion Aim => Quaternion.FromEuler(angleX, angleY, 0f);

    /// <summary>Looks along the yaw of these Euler angles, and a little down, at once.</summary>
    public void Refocus(Vector3 eulerAngles)
    {
        // Both angles are set along with the rotation, or the next frames would blend back to the
        // old aim.
        angleY = eulerAngles.Y;
        angleX = RefocusPitch;
        Transform.LocalRotation = Aim;
    }

    public void ChangeCameraInput(Vector2 delta)
    {
        angleY = Unwind(angleY + (delta.X * sensitivity));
        angleX = Math.Clamp(Unwind(angleX - (delta.Y * sensitivity)), -SteepestPitch, SteepestPitch);
    }

    /// <summary>
    /// Maps 0 to base minus range, 0.5 to base and 1 to base plus range: with 0.2 and 0.1, that is
    /// 0.1, 0.2 and 0.3.
    /// </summary>
    public void UpdateSensitive(float percent) => sensitivity =
        baseSensitive - sensitiveRange + (UntrustedNumber.Clamp(PlayerPrefKeys.SENSITIVE_SETTING, percent, 0f, 1f) * 2f * sensitiveRange);

    protected override void OnFirstFrame()
    {
        FixedTouchField.OnChangeMoveInput += ChangeCameraInput;
        DataManager.OnChangeSensitive += UpdateSensitive;
        // The event reports only later changes, so the stored setting is applied here once.
        UpdateSensitive(DataManager.Ins.SensitiveSetting);
    }

    protected override void OnFrame() =>
        Transform.LocalRotation = Transform.LocalRotation.BlendedTowards(Aim, Clock.DeltaTime * rotationSpeed);

    /// <summary>
    /// Takes off a single turn, and only past a full one: 370 becomes 10, while 350 stays. The aim
    /// is the same, and the angle does not grow with endless dragging.
    /// </summary>
    private static float Unwind(float angle) => angle < -FullTurn ? angle + FullTurn : angle > FullTurn ? angle - FullTurn : angle;
}
