/*
 * Follows one pointer through Begin, any number of MoveTo calls and a final End, and sends the
 * matching signals through PointerDispatch. The objects that hear the press and the drag are
 * looked up once, when the pointer goes down, and may differ. When a drag begins on a different
 * object, the pressed one is released and can no longer be clicked.
 */
namespace Brellum.Engine;

/// <summary>One pointer from the moment it goes down until it lets go.</summary>
internal sealed class PointerPress
{
    private const float DragThresholdPixels = 8f;

    private readonly SceneObject? dragTarget;
    private readonly float dragThreshold;
    /// <summary>
    /// Moves only when a drag event is sent, so that small steps add up until they pass the
    /// threshold.
    /// </summary>
    private Vector2 draggedTo;
    private bool isDragging;

    public PointerPress(PointerEvent pointer, UiGraphic? hit)
    {
        Pointer = pointer;
        draggedTo = pointer.Position;
        Target = PointerDispatch.FindTarget<IPressTarget>(hit);
        dragTarget = PointerDispatch.FindTarget<IDragTarget>(hit);
        bool dragsAtOnce = Target is not null && Target == dragTarget
            && !PointerDispatch.Has(Target, static (IDragTarget target) => target.NeedsDirection);
        dragThreshold = dragsAtOnce ? 0f : DragThresholdPixels;
    }

    public PointerEvent Pointer { get; private set; }

    /// <summary>The object that is being pressed.</summary>
    public SceneObject? Target { get; private set; }

    public void Begin()
    {
        PointerDispatch.Send(Target, PointerSignal.Down, Pointer);
        PointerDispatch.Send(dragTarget, PointerSignal.PotentialDrag, Pointer);
    }

    public void MoveTo(Vector2 position)
    {
        Pointer = Pointer with { Position = position, Delta = position - draggedTo };
        // With a threshold of 8, a press at x = 100 ignores 105, begins at 110 with a delta of 10,
        // then drags to 112 with 2.
        if (dragTarget is null || Pointer.Delta.Length() <= (isDragging ? 0f : dragThreshold))
        {
            return;
        }

        if (!isDragging)
        {
            isDragging = true;
            // An object that hears both keeps its press, and can still be clicked after the drag.
            if (Target != dragTarget)
            {
                PointerDispatch.Send(Target, PointerSignal.Up, Pointer);
                Target = null;
            }

            PointerDispatch.Send(dragTarget, PointerSignal.BeginDrag, Pointer);
        }

        draggedTo = position;
        PointerDispatch.Send(dragTarget, PointerSignal.Drag, Pointer);
    }

    /// <summary>Lets go over an element; over none when the press is broken off.</summary>
    public void End(UiGraphic? hit)
    {
        PointerDispatch.Send(Target, PointerSignal.Up, Pointer);
        // If both are null they match too, but a signal to null reaches nobody.
        if (Target == PointerDispatch.FindTarget<IPressTarget>(hit))
        {
            PointerDispatch.Send(Target, PointerSignal.Click, Pointer);
        }

        if (isDragging)
        {
            PointerDispatch.Send(dragTarget, PointerSignal.EndDrag, Pointer);
        }
    }
}
