namespace Brellum.Engine;

/// <summary>How far something is from a shape (negative inside it), and the direction that leads away from the shape.</summary>
public readonly record struct Gap(float Distance, Vector3 Normal);
