/// <summary>A stick that stays in its place on the screen.</summary>
public sealed class UIVirtualJoystick : Component, IPressTarget, IDragTarget
{
    /// <summary>The output for a finger one whole container away from the centre.</summary>
    private const float OutputPerContainer = 5.5f;

    [Authored] private UiRect container = null!;
    [Authored] private UiRect handle = null!;
    [Authored] private float joystickMovementRange = 50f;
    [Authored] private float magnitudeMultiplier = 1f;
    [Authored] private bool isXOutputValueInverted;
    [Authored] private bool isYOutputValueInverted;
    private Vector2 playerVectorOutput;

    public Vector2 VectorOutput() => playerVectorOutput;

    public void OutputVectorValue(Vector2 value) => playerVectorOutput = value;

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        container.TryScreenToLocal(pointer.Position, out Vector2 point);
        // In a container 200 wide, a finger 20 to the right of the centre gives 20 / 200 * 5.5 =
        // 0.55.
        Vector2 touchPosition = point / container.Size * OutputPerContainer;
        // Inversion touches only the output, so the handle still follows the finger.
        Vector2 outputPosition = touchPosition * new Vector2(isXOutputValueInverted ? -1f : 1f, isYOutputValueInverted ? -1f : 1f);
        // Only the handle is held to a length of 1. A finger 100 to the right in that container
        // gives 2.75: the handle stops at joystickMovementRange, while the output stays 2.75
        // before the multiplier.
        Vector2 clampedPosition = touchPosition.Length() > 1f ? touchPosition.Normalized : touchPosition;
        handle.AnchoredPosition = clampedPosition * joystickMovementRange;
        OutputVectorValue(outputPosition * magnitudeMultiplier);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        handle.AnchoredPosition = Vector2.Zero;
        // The output holds its last value between events, so without this the stick would keep
        // steering after release.
        OutputVectorValue(Vector2.Zero);
    }

    protected override void OnFirstFrame() => handle.AnchoredPosition = Vector2.Zero;
}
