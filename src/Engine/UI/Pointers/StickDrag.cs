namespace Brellum.Engine;

/// <summary>Turns the gamepad's right stick into a small drag over its own object in each frame of game time.</summary>
public sealed class StickDrag : Component
{
    [Authored] private float pixelsPerSecond = 800f;

    protected override void OnFrame()
    {
        Host host = Host.Current;
        Vector2 delta = host.Input.RightStick * (pixelsPerSecond * Clock.DeltaTime);
        if (delta == Vector2.Zero || host.Pointers.IsPressing(SceneObject))
        {
            return;
        }

        var start = new PointerEvent { Position = host.Display.Size / 2f };
        PointerEvent end = start with { Position = start.Position + delta, Delta = delta };
        PointerDispatch.Send(SceneObject, PointerSignal.Down, start);
        PointerDispatch.Send(SceneObject, PointerSignal.Drag, end);
        PointerDispatch.Send(SceneObject, PointerSignal.Up, end);
    }
}
