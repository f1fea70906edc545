namespace Brellum.Engine;

/// <summary>A line of some width through a row of points.</summary>
public sealed class LineStrip : Visual
{
    [Authored] public List<Vector3> Points { get; set; } = [];

    /// <summary>Whether the points are in the world's space rather than the object's.</summary>
    [Authored] public bool InWorldSpace { get; set; }

    [Authored] public float Width { get; set; } = 0.1f;

    [Authored] public Color Color { get; set; } = Color.White;
}
