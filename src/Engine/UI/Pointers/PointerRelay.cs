/*
 * Keeps pairs of signal and listener, filled through Add, and turns each interface callback into
 * one call of Raise. Raise walks the whole list and invokes the listeners of that signal in the
 * order they were added, so one signal may have several.
 */
namespace Brellum.Engine;

/// <summary>An event trigger: claims every press, drag and wheel turn on its object and passes them to listeners.</summary>
public sealed class PointerRelay : Component, IPressTarget, IDragTarget, IScrollTarget
{
    private readonly List<(PointerSignal Signal, Action<PointerEvent>? Listener)> entries = [];

    bool IDragTarget.NeedsDirection => true;

    public void Add(PointerSignal signal, Action<PointerEvent>? listener) => entries.Add((signal, listener));

    void IPressTarget.OnPointerDown(PointerEvent pointer) => Raise(PointerSignal.Down, pointer);

    void IPressTarget.OnPointerUp(PointerEvent pointer) => Raise(PointerSignal.Up, pointer);

    void IPressTarget.OnPointerClick(PointerEvent pointer) => Raise(PointerSignal.Click, pointer);

    void IDragTarget.OnInitializePotentialDrag(PointerEvent pointer) => Raise(PointerSignal.PotentialDrag, pointer);

    void IDragTarget.OnBeginDrag(PointerEvent pointer) => Raise(PointerSignal.BeginDrag, pointer);

    void IDragTarget.OnDrag(PointerEvent pointer) => Raise(PointerSignal.Drag, pointer);

    void IDragTarget.OnEndDrag(PointerEvent pointer) => Raise(PointerSignal.EndDrag, pointer);

    void IScrollTarget.OnScroll(PointerEvent pointer) => Raise(PointerSignal.Scroll, pointer);

    private void Raise(PointerSignal signal, PointerEvent pointer)
    {
        // Counts by index because a listener may call Add while it runs, which would make a
        // foreach throw. Count is read again on each pass, so an entry added for the same signal
        // is still called in this round.
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Signal == signal)
            {
                entries[i].Listener?.Invoke(pointer);
            }
        }
    }
}
