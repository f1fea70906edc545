/*
 * Connects a pointer with the components that listen to it. FindTarget climbs from the hit element
 * to the first object on which Has finds a running listener; Send passes a signal to the
 * components of such an object, and Deliver picks the interface method for it. Nothing is
 * remembered between calls, so a caller keeps the target for as long as it needs it.
 */
namespace Brellum.Engine;

/// <summary>Finds the objects that hear a pointer and delivers its signals to their running components.</summary>
internal static class PointerDispatch
{
    /// <summary>The nearest object, from the element upwards, with a running <typeparamref name="T"/>.</summary>
    public static SceneObject? FindTarget<T>(UiGraphic? hit)
    {
        for (Transform? node = hit?.Transform; node is not null; node = node.Parent)
        {
            if (Has(node.SceneObject, static (T _) => true))
            {
                return node.SceneObject;
            }
        }

        return null;
    }

    /// <summary>
    /// Stops at the first running T that passes the test; one that is not running counts as absent.
    /// </summary>
    public static bool Has<T>(SceneObject target, Func<T, bool> test)
    {
        for (int i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is { IsRunning: true } and T component && test(component))
            {
                return true;
            }
        }

        return false;
    }

    public static void Send(SceneObject? target, PointerSignal signal, PointerEvent pointer)
    {
        // Without a target the comparison with null is false, and nothing is sent. The count is
        // read anew each turn, so the index stays in range when a handler removes components.
        for (int i = 0; i < target?.Components.Count; i++)
        {
            // Caught for each component, so that one failing handler does not keep the signal from
            // the rest.
            try
            {
                Deliver(target.Components[i] is { IsRunning: true } running ? running : null, signal, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void Deliver(Component? component, PointerSignal signal, PointerEvent pointer)
    {
        // A component that lacks the signal's interface, or null for one that is not running,
        // casts to null and is passed over.
        switch (signal)
        {
            case PointerSignal.Down: (component as IPressTarget)?.OnPointerDown(pointer); break;
            case PointerSignal.Up: (component as IPressTarget)?.OnPointerUp(pointer); break;
            case PointerSignal.Click: (component as IPressTarget)?.OnPointerClick(pointer); break;
            case PointerSignal.PotentialDrag: (component as IDragTarget)?.OnInitializePotentialDrag(pointer); break;
            case PointerSignal.BeginDrag: (component as IDragTarget)?.OnBeginDrag(pointer); break;
            case PointerSignal.Drag: (component as IDragTarget)?.OnDrag(pointer); break;
            case PointerSignal.EndDrag: (component as IDragTarget)?.OnEndDrag(pointer); break;
            case PointerSignal.Scroll: (component as IScrollTarget)?.OnScroll(pointer); break;
            case PointerSignal.Enter or PointerSignal.Exit: (component as IHoverTarget)?.OnHover(signal == PointerSignal.Enter); break;
        }
    }
}
