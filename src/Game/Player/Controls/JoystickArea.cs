/// <summary>Keeps a stick's graphic under the finger while its panel is pressed.</summary>
public sealed class JoystickArea : Component, IPressTarget, IDragTarget
{
    [Authored] private UiRect draggableObject = null!;
    [Authored] private UiRect panel = null!;
    private Vector2 originalPosition;
    private Vector2 pressPosition;

    public void OnPointerDown(PointerEvent pointer)
    {
        pressPosition = pointer.Position;
        // A press alone already brings the graphic under the finger, before any drag.
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // The pointer reports screen pixels, while the graphic is placed in the panel's own
        // coordinates.
        panel.TryScreenToLocal(pointer.Position, out Vector2 point);
        draggableObject.AnchoredPosition = point;
    }

    public void OnPointerUp(PointerEvent pointer) => draggableObject.AnchoredPosition = originalPosition;

    /// <summary>
    /// Read before a press moves the graphic, so that OnPointerUp can return it to its authored
    /// place.
    /// </summary>
    protected override void OnFirstFrame() => originalPosition = draggableObject.AnchoredPosition;
}
