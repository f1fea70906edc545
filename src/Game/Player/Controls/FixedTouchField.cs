/// <summary>The look panel: announces drags over the free part of the screen.</summary>
public sealed class FixedTouchField : Component, IPressTarget, IDragTarget
{
    private readonly Finger myTouch;
    private int touchID;
    private Vector2 lastTouchPosition;

    /// <summary>The pixels dragged since the last pointer event; zero for the press itself.</summary>
    public static event Action<Vector2>? OnChangeMoveInput;

    public void OnPointerDown(PointerEvent pointer)
    {
        lastTouchPosition = pointer.Position;
        OnDrag(pointer);
        touchID = myTouch.Id;
    }

    public void OnDrag(PointerEvent pointer)
    {
        OnChangeMoveInput?.Invoke(pointer.Position - lastTouchPosition);
        lastTouchPosition = pointer.Position;
    }
}
