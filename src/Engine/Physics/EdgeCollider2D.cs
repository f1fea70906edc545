namespace Brellum.Engine;

/// <summary>A line of points in a plane. It takes no part in the simulation.</summary>
public sealed class EdgeCollider2D : Component
{
    [Authored]
    public Vector2[] Points { get; set; } = [];
}
