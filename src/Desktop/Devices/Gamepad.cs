/*
 * Copies the sticks and two face buttons of the first available gamepad into the game's input, and
 * sends vibration back to it. Read and Rumble each look the pad up anew through Find, so no slot
 * is remembered between calls. Without a pad the buttons are set as up, which also lets go of
 * whatever an unplugged pad held down, and Rumble does nothing.
 */
using Raylib_cs;

namespace Brellum.Desktop;

/// <summary>The first gamepad that is plugged in.</summary>
internal static class Gamepad
{
    private const int Slots = 4;
    private const float DeadZone = 0.18f;

    public static void Read(InputState input)
    {
        int? pad = Find();
        input.LeftStick = ReadStick(pad, GamepadAxis.LeftX, GamepadAxis.LeftY);
        input.RightStick = ReadStick(pad, GamepadAxis.RightX, GamepadAxis.RightY);
        input.Set(Control.PadSouth, IsDown(pad, GamepadButton.RightFaceDown));
        input.Set(Control.PadEast, IsDown(pad, GamepadButton.RightFaceRight));
    }

    public static void Rumble(float strength, float seconds)
    {
        if (Find() is { } pad)
        {
            Raylib.SetGamepadVibration(pad, strength, strength, seconds);
        }
    }

    private static int? Find()
    {
        for (int pad = 0; pad < Slots; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad))
            {
                return pad;
            }
        }

        return null;
    }

    private static bool IsDown(int? pad, GamepadButton button) => pad is { } slot && Raylib.IsGamepadButtonDown(slot, button);

    private static Vector2 ReadStick(int? pad, GamepadAxis across, GamepadAxis down)
    {
        Vector2 tilt = pad is { } slot
            ? new Vector2(Raylib.GetGamepadAxisMovement(slot, across), -Raylib.GetGamepadAxisMovement(slot, down))
            : default;
        // Strength is measured from the dead zone's edge, so it grows from nothing there: a tilt
        // of 0.59 gives (0.59 - 0.18) / 0.82 = 0.5.
        return tilt.Normalized * Maths.Fraction(DeadZone, 1f, tilt.Length());
    }
}
