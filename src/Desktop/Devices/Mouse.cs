using Raylib_cs;

namespace Brellum.Desktop;

/// <summary>Passes the mouse on to the game as a finger, with its wheel.</summary>
internal sealed class Mouse(PointerRouter pointers)
{
    // The window library keeps only the buttons' latest state, so a tap between two frames would go unseen. But every button
    // event also overwrites its current gesture. A gesture that no mouse can make is left there as a seal, which such a tap breaks.
    private const Gesture Seal = Gesture.PinchIn;
    private const uint SetGestureEvent = 17;

    private Vector2 position;
    private bool isDown;
    private bool isSealed;
    private bool showsHand;

    public void Read(float windowHeight)
    {
        Vector2 now = Raylib.GetMousePosition();
        now.Y = windowHeight - now.Y;
        if (now != position)
        {
            position = now;
            pointers.Move(position);
        }

        if (isSealed && Raylib.GetGestureDetected() != Seal && !HasAnyButtonChanged())
        {
            SetButton(!isDown);
        }

        SetButton(Raylib.IsMouseButtonDown(MouseButton.Left));
        if (Raylib.GetMouseWheelMoveV() is var wheel && wheel != Vector2.Zero)
        {
            pointers.TurnWheel(position, wheel with { X = -wheel.X });
        }

        RenewSeal();
        if (showsHand != pointers.IsHovering)
        {
            showsHand = !showsHand;
            Raylib.SetMouseCursor(showsHand ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }

    private static bool HasAnyButtonChanged()
    {
        for (MouseButton button = MouseButton.Left; button <= MouseButton.Back; button++)
        {
            if (Raylib.IsMouseButtonPressed(button) || Raylib.IsMouseButtonReleased(button))
            {
                return true;
            }
        }

        return false;
    }

    private void SetButton(bool isHeld)
    {
        if (isHeld && !isDown)
        {
            pointers.Press(position);
        }
        else if (isDown && !isHeld)
        {
            pointers.Release(position);
        }

        isDown = isHeld;
    }

    private unsafe void RenewSeal()
    {
        var setGesture = new AutomationEvent { Type = SetGestureEvent };
        setGesture.Params[0] = (int)Seal;
        Raylib.PlayAutomationEvent(setGesture);
        isSealed = Raylib.GetGestureDetected() == Seal;
    }
}
