/*
 * Merges two sources for one named input: the controls in its binding, polled from the shared
 * input state, and an on-screen button that pushes its state in through SetHeldOnScreen. Nothing
 * is copied from the device side, so answers follow the input state's frame and capture flag as
 * they are read.
 */
namespace Brellum.Engine;

/// <summary>One named input, read as a button or as a 2D value.</summary>
public sealed class InputAction
{
    private readonly InputMap.Binding binding;
    private readonly InputState input;
    private bool isHeldOnScreen;
    /// <summary>
    /// Starts at -1, which no frame number equals, so a new action does not read as pressed.
    /// </summary>
    private long pressedOnScreenInFrame = -1;

    internal InputAction(InputMap.Binding binding, InputState input)
    {
        this.binding = binding;
        this.input = input;
    }

    public string Name => binding.Name;

    public bool IsHeld => (isHeldOnScreen && !input.IsCaptured) || AnyHeld(binding.Buttons);

    /// <summary>True in the frame in which the action went down.</summary>
    public bool WasPressed
    {
        get
        {
            foreach (Control control in binding.Buttons)
            {
                if (input.WasPressed(control))
                {
                    return true;
                }
            }

            return pressedOnScreenInFrame == input.Frame;
        }
    }

    public Vector2 Value
    {
        get
        {
            var keys = new Vector2(Axis(binding.Left, binding.Right), Axis(binding.Down, binding.Up));
            // Opposite keys cancel to zero, which lets the stick through. Up and right together
            // give (1, 1), normalized to about (0.71, 0.71), so diagonals are no stronger.
            return keys == Vector2.Zero && binding.LeftStick ? input.LeftStick : keys.Normalized;
        }
    }

    /// <summary>Lets a button on the screen work the action.</summary>
    public void SetHeldOnScreen(bool isHeld)
    {
        // Only the change from up to down stamps the frame; repeating true while held is no new
        // press.
        if (isHeld && !isHeldOnScreen)
        {
            pressedOnScreenInFrame = input.Frame;
        }

        isHeldOnScreen = isHeld;
    }

    private float Axis(Control[] negative, Control[] positive) => (AnyHeld(positive) ? 1f : 0f) - (AnyHeld(negative) ? 1f : 0f);

    private bool AnyHeld(Control[] controls)
    {
        foreach (Control control in controls)
        {
            if (input.IsHeld(control))
            {
                return true;
            }
        }

        return false;
    }
}
