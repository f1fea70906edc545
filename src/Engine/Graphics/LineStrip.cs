namespace Brellum.Engine;

/// <summary>A line of some width through a row of points in its object's space.</summary>
public sealed class LineStrip : Visual
{
    [Authored] public List<Vector3> Points { get; set; } = [];

    [Authored] public float Width { get; set; } = 0.1f;

    [Authored] public Color Color { get; set; } = Color.White;
}
