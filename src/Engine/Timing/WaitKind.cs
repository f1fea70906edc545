namespace Brellum.Engine;

/// <summary>The kinds of <see cref="Wait"/>.</summary>
internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    Condition,
    Steps,
    PhysicsStep,
    EndOfFrame,
}
