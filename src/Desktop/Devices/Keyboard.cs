/*
 * Carries key presses and held keys from the window library into the game's input, using one table
 * that pairs each key with its control. Read first empties the queue of presses and then sets each
 * control to its key's present state. The order matters, because the second pass has the last word
 * on what is held.
 */
using Raylib_cs;

namespace Brellum.Desktop;

/// <summary>Passes the keys on to the game.</summary>
internal static class Keyboard
{
    /// <summary>
    /// Both passes search this table, so a key without a row is taken off the queue and ignored.
    /// </summary>
    private static readonly (KeyboardKey Key, Control Control)[] Keys =
    [
        (KeyboardKey.W, Control.W),
        (KeyboardKey.A, Control.A),
        (KeyboardKey.S, Control.S),
        (KeyboardKey.D, Control.D),
        (KeyboardKey.E, Control.E),
        (KeyboardKey.F, Control.F),
        (KeyboardKey.U, Control.U),
        (KeyboardKey.One, Control.Digit1),
        (KeyboardKey.Two, Control.Digit2),
        (KeyboardKey.Three, Control.Digit3),
        (KeyboardKey.Four, Control.Digit4),
        (KeyboardKey.Up, Control.UpArrow),
        (KeyboardKey.Down, Control.DownArrow),
        (KeyboardKey.Left, Control.LeftArrow),
        (KeyboardKey.Right, Control.RightArrow),
        (KeyboardKey.Space, Control.Space),
        (KeyboardKey.LeftShift, Control.LeftShift),
        (KeyboardKey.RightShift, Control.RightShift),
    ];

    public static void Read(InputState input)
    {
        // The queue also holds presses that the keys' present state no longer shows: a quick tap, or a quick second one.
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            foreach ((KeyboardKey key, Control control) in Keys)
            {
                if ((int)key == pressed)
                {
                    // Going up first makes a second press count as a new one even if the control
                    // is still down from before.
                    input.Set(control, false);
                    input.Set(control, true);
                }
            }
        }

        // A key tapped and let go between two reads was set down above and goes up again here.
        foreach ((KeyboardKey key, Control control) in Keys)
        {
            input.Set(control, Raylib.IsKeyDown(key));
        }
    }
}
