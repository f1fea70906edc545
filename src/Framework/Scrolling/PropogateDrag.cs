/*
 * Listens to the pointer relay on its object and passes the events on to one of two scroll views.
 * OnBeginDrag stores the direction in isDragHorizontal, and the rest of the drag reads it through
 * DraggedView and DraggedPages, so a gesture stays with one view.
 */
namespace DARovozirev.GUI;

/// <summary>Hands each drag on its object to a horizontal or a vertical view, by the direction in which it starts.</summary>
public sealed class PropogateDrag : Component
{
    [Authored] private ScrollView horizontalScrollView = null!;
    [Authored] private ScrollSnapRect? scrollSnapRect;
    [Authored] private ScrollView verticalScrollView = null!;
    private bool isDragHorizontal;

    private ScrollView DraggedView => isDragHorizontal ? horizontalScrollView : verticalScrollView;

    private ScrollSnapRect? DraggedPages => isDragHorizontal ? scrollSnapRect : null;

    /// <summary>
    /// Events look the view up when they arrive, so a new one counts at once. Swap it between
    /// drags, or it gets OnDrag without OnBeginDrag.
    /// </summary>
    public void SetHorizontalScroll(ScrollView horizontalScroll) => horizontalScrollView = horizontalScroll;

    public void SetVerticalScroll(ScrollView horizontalScroll) => verticalScrollView = horizontalScroll;

    protected override void OnFirstFrame()
    {
        PointerRelay trigger = RequireComponent<PointerRelay>();
        trigger.Add(PointerSignal.BeginDrag, OnBeginDrag);
        trigger.Add(PointerSignal.Drag, OnDrag);
        trigger.Add(PointerSignal.EndDrag, OnEndDrag);
        trigger.Add(PointerSignal.PotentialDrag, OnInitializePotentialDrag);
        trigger.Add(PointerSignal.Scroll, OnScroll);
        trigger.Add(PointerSignal.Click, null);
        trigger.Add(PointerSignal.Down, OnPointerDown);
    }

    private void OnBeginDrag(PointerEvent pointer)
    {
        // A tie such as (5, 5) counts as vertical.
        isDragHorizontal = MathF.Abs(pointer.Delta.X) > MathF.Abs(pointer.Delta.Y);
        DraggedPages?.OnBeginDrag(pointer);
        DraggedView.OnBeginDrag(pointer);
    }

    private void OnDrag(PointerEvent pointer)
    {
        // The pages go first because their first OnDrag records where the content stood, which has
        // to happen before the view moves it.
        DraggedPages?.OnDrag(pointer);
        DraggedView.OnDrag(pointer);
    }

    private void OnEndDrag(PointerEvent pointer)
    {
        DraggedPages?.OnEndDrag(pointer);
        DraggedView.OnEndDrag(pointer);
    }

    private void OnInitializePotentialDrag(PointerEvent pointer) => DraggedView.OnInitializePotentialDrag(pointer);

    private void OnScroll(PointerEvent pointer) => DraggedView.OnScroll(pointer);

    private void OnPointerDown(PointerEvent pointer)
    {
        if (!isDragHorizontal)
        {
            verticalScrollView.OnScroll(pointer);
        }
    }
}
