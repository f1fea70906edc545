/*
 * Forwards every call to the input state of the current host, which is looked up afresh each time,
 * so nothing is cached here.
 */
namespace Brellum.Engine;

/// <summary>The running game's <see cref="InputState"/>.</summary>
public static class Input
{
    public static bool HasKeyboard => Host.Current.Input.HasKeyboard;

    public static InputAction? FindAction(string name) => Host.Current.Input.FindAction(name);

    public static bool IsHeld(Control control) => Host.Current.Input.IsHeld(control);

    public static bool WasPressed(Control control) => Host.Current.Input.WasPressed(control);
}
