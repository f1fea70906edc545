namespace Brellum.Engine;

/// <summary>A finger or the mouse at the moment of an event. Positions are pixels from the window's lower left corner.</summary>
public readonly record struct PointerEvent
{
    /// <summary>The finger's number, or <see cref="PointerRouter.Mouse"/>.</summary>
    public int Id { get; init; }

    public Vector2 Position { get; init; }

    /// <summary>The move since the last drag event, or since the press for the first.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>Notches that the wheel has turned; up and right are positive.</summary>
    public Vector2 Wheel { get; init; }
}
