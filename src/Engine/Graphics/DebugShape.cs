namespace Brellum.Engine;

/// <summary>One debug drawing, in the space of its matrix. A line runs from <c>Position</c> to <c>End</c>.</summary>
public readonly record struct DebugShape(DebugShapeKind Kind, Color Color, Matrix4x4 Matrix, Vector3 Position)
{
    public Vector3 End { get; init; }

    public float Radius { get; init; }

    public Vector3 Size { get; init; }
}
