namespace Brellum.Engine;

/// <summary>The keys, buttons and sticks. Devices and tests write between frames; the game reads during one.</summary>
public sealed class InputState
{
    private readonly List<InputAction> actions;
    private ulong held;
    private ulong pressedSinceFrame;
    private ulong pressedThisFrame;

    internal InputState(InputMap map) => actions = map.Actions.ConvertAll(binding => new InputAction(binding, this));

    public bool HasKeyboard { get; set; } = true;

    /// <summary>While set, something in front of the game has all input and the game reads none.</summary>
    public bool IsCaptured { get; set; }

    public Vector2 LeftStick { get => IsCaptured ? Vector2.Zero : field; set; }

    public Vector2 RightStick { get => IsCaptured ? Vector2.Zero : field; set; }

    /// <summary>Whether the mouse counts as a finger for <c>Touches</c>.</summary>
    public bool SimulatesTouch { get; set; }

    /// <summary>Whether the fingers that are down are listed in <c>Touches</c>.</summary>
    public bool TracksTouches { get; set; }

    internal long Frame { get; private set; }

    public InputAction? FindAction(string name) => actions.Find(action => action.Name == name);

    public bool IsHeld(Control control) => !IsCaptured && (held & Bit(control)) != 0;

    /// <summary>True for one frame, also when the control went up again before that frame began.</summary>
    public bool WasPressed(Control control) => !IsCaptured && (pressedThisFrame & Bit(control)) != 0;

    public void Set(Control control, bool isDown)
    {
        pressedSinceFrame |= isDown ? Bit(control) & ~held : 0;
        held = isDown ? held | Bit(control) : held & ~Bit(control);
    }

    internal void BeginFrame()
    {
        Frame++;
        pressedThisFrame = pressedSinceFrame;
        pressedSinceFrame = 0;
    }

    internal void ReleaseAll()
    {
        held = 0;
        LeftStick = Vector2.Zero;
        RightStick = Vector2.Zero;
        actions.ForEach(action => action.SetHeldOnScreen(false));
    }

    private static ulong Bit(Control control) => 1UL << (int)control;
}
