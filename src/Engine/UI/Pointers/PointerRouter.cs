/*
 * Queues what devices report and acts on it in BeginFrame, where Play keeps one PointerPress per
 * pointer id from its Down to its Up. After the playback the hovered object is looked up again and
 * the touch list is rebuilt from the presses still open. ReleaseAll drops the queue, the presses
 * and the hover together.
 */
namespace Brellum.Engine;

/// <summary>The mouse and the fingers. Devices and tests report between frames; a frame begins by playing that back in order.</summary>
public sealed class PointerRouter
{
    public const int Mouse = -1;

    /// <summary>Screens come and go under a resting mouse, so what it is over is looked up this often.</summary>
    private const int HoverRefreshFrames = 8;

    private readonly UiSystem ui;
    private readonly InputState input;
    private readonly Queue<(PointerSignal Signal, PointerEvent Pointer)> reports = [];
    private readonly List<PointerPress> presses = [];
    private readonly List<Finger> touches = [];
    private Vector2? mousePosition;
    private SceneObject? hovered;
    private bool wasCaptured;

    internal PointerRouter(UiSystem ui, InputState input)
    {
        this.ui = ui;
        this.input = input;
    }

    /// <summary>Whether the mouse is over a control.</summary>
    public bool IsHovering => hovered is not null;

    internal IReadOnlyList<Finger> Touches => touches;

    public void Press(Vector2 position, int id = Mouse) => reports.Enqueue((PointerSignal.Down, new() { Id = id, Position = position }));

    /// <summary>
    /// Queued as Drag whether or not the pointer is down. Play has no branch for it: it only moves
    /// an open press and the remembered mouse position.
    /// </summary>
    public void Move(Vector2 position, int id = Mouse) => reports.Enqueue((PointerSignal.Drag, new() { Id = id, Position = position }));

    public void Release(Vector2 position, int id = Mouse) => reports.Enqueue((PointerSignal.Up, new() { Id = id, Position = position }));

    public void TurnWheel(Vector2 position, Vector2 notches) =>
        reports.Enqueue((PointerSignal.Scroll, new() { Id = Mouse, Position = position, Wheel = notches }));

    internal bool IsDown(int id) => FindPress(id) is not null;

    internal bool IsPressing(SceneObject target)
    {
        foreach (PointerPress press in presses)
        {
            if (press.Target == target)
            {
                return true;
            }
        }

        return false;
    }

    internal void BeginFrame()
    {
        // Only the frame in which the capture starts breaks off presses; wasCaptured tells it from
        // later ones.
        if (input.IsCaptured && !wasCaptured)
        {
            BreakOffPresses();
        }

        wasCaptured = input.IsCaptured;
        // Must be read before the loop empties the queue. Without reports the hover is still
        // looked up in frames 0, 8, 16 and so on.
        bool isHoverStale = reports.Count > 0 || input.Frame % HoverRefreshFrames == 0;
        while (reports.TryDequeue(out (PointerSignal Signal, PointerEvent Pointer) report))
        {
            Play(report.Signal, report.Pointer);
        }

        // An open mouse press freezes the hover. A release played just above has already removed
        // its press, so the hover catches up in the same frame.
        if (isHoverStale && mousePosition is { } position && FindPress(Mouse) is null)
        {
            Hover(PointerDispatch.FindTarget<IHoverTarget>(ui.HitTest(position)));
        }

        ListTouches();
    }

    internal void ReleaseAll()
    {
        reports.Clear();
        BreakOffPresses();
        mousePosition = null;
        Hover(null);
    }

    private void Play(PointerSignal signal, PointerEvent pointer)
    {
        mousePosition = pointer.Id == Mouse ? pointer.Position : mousePosition;
        PointerPress? press = FindPress(pointer.Id);
        press?.MoveTo(pointer.Position);
        // A second Down for an id that is already pressed starts nothing new, and an Up without a
        // press is ignored.
        if (signal == PointerSignal.Down && press is null)
        {
            press = new PointerPress(pointer, ui.HitTest(pointer.Position));
            // Listed before Begin, and taken off before End below, so that code run by them gets
            // the right answer from IsDown and IsPressing.
            presses.Add(press);
            press.Begin();
        }
        else if (signal == PointerSignal.Up && press is not null)
        {
            presses.Remove(press);
            press.End(ui.HitTest(pointer.Position));
        }
        else if (signal == PointerSignal.Scroll)
        {
            PointerDispatch.Send(PointerDispatch.FindTarget<IScrollTarget>(ui.HitTest(pointer.Position)), signal, pointer);
        }
    }

    private PointerPress? FindPress(int id)
    {
        foreach (PointerPress press in presses)
        {
            if (press.Pointer.Id == id)
            {
                return press;
            }
        }

        return null;
    }

    private void BreakOffPresses()
    {
        // Looks at the list afresh on each pass, since code run by End may change it.
        while (presses is [.., var press])
        {
            presses.Remove(press);
            press.End(null);
        }
    }

    private void Hover(SceneObject? target)
    {
        if (target != hovered)
        {
            PointerDispatch.Send(hovered, PointerSignal.Exit, default);
            hovered = target;
            PointerDispatch.Send(hovered, PointerSignal.Enter, default);
        }
    }

    private void ListTouches()
    {
        touches.Clear();
        foreach (PointerPress press in presses)
        {
            // The mouse counts as a finger only while touch is simulated.
            if (input.TracksTouches && !input.IsCaptured && (press.Pointer.Id != Mouse || input.SimulatesTouch))
            {
                touches.Add(new Finger(press.Pointer.Id, press.Pointer.Position));
            }
        }
    }
}
