namespace Brellum.Engine;

/// <summary>The keys and gamepad buttons that a game can read.</summary>
public enum Control
{
    W,
    A,
    S,
    D,
    E,
    F,
    U,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    UpArrow,
    DownArrow,
    LeftArrow,
    RightArrow,
    Space,
    LeftShift,
    RightShift,
    PadSouth,
    PadEast,
}
