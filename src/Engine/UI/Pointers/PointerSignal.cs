namespace Brellum.Engine;

/// <summary>The things that a pointer can do to an object.</summary>
public enum PointerSignal
{
    Down,
    Up,
    Click,
    PotentialDrag,
    BeginDrag,
    Drag,
    EndDrag,
    Scroll,
    Enter,
    Exit,
}
