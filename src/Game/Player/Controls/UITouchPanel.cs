/// <summary>A panel that gives the direction in which it is being dragged.</summary>
public sealed class UITouchPanel : Component, IPressTarget, IDragTarget
{
    private readonly Finger myTouch;
    private int touchID;
    private Vector2 playerVectorOutput;
    private Vector2 lastFingerPosition;

    public Vector2 VectorOutput() => playerVectorOutput;

    public void OutputVectorValue(Vector2 value) => playerVectorOutput = value;

    public void OnPointerDown(PointerEvent pointer)
    {
        OnDrag(pointer);
        touchID = myTouch.Id;
    }

    public void OnDrag(PointerEvent pointer) => OutputVectorValue(pointer.Delta.Normalized);

    public void OnPointerUp(PointerEvent pointer) => OutputVectorValue(Vector2.Zero);

    /// <summary>A finger that rests sends no drag, so the output would keep its last direction.</summary>
    protected override void OnFrame()
    {
        for (int i = 0; i < Touches.Active.Count; i++)
        {
            Finger touch = Touches.Active[i];
            if (touch.Id == touchID)
            {
                OutputVectorValue(touch.Position == lastFingerPosition ? Vector2.Zero : playerVectorOutput);
                lastFingerPosition = touch.Position;
            }
        }
    }
}
