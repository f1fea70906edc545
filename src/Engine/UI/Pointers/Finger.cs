namespace Brellum.Engine;

/// <summary>A finger that is down, at a pixel.</summary>
public readonly record struct Finger(int Id, Vector2 Position);
