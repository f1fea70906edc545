/*
 * Composes debug shapes from the primitives of DebugLines.Current. The two cast drawings show the
 * shape at both ends of the path, joined by an arrow. DrawArrow and DrawSphereCast leave their
 * colour set, whereas DrawCube restores what it changes.
 */
using DARovozirev;

/// <summary>Debug drawings of arrows, casts and boxes.</summary>
public static class GizmosExtension
{
    private const float HeadLength = 0.25f;
    private const float HeadAngle = 20f;
    private const float Backwards = 180f;

    public static void DrawArrow(Vector3 from, Vector3 to, Color color)
    {
        DebugLines lines = DebugLines.Current;
        Quaternion heading = Quaternion.Facing(to - from);
        // The turn is applied in the arrow's own frame, since heading stands on the left, so the
        // head follows the shaft in any direction.
        void DrawHeadStroke(float degrees) =>
            lines.Line(to, to + (heading * Quaternion.About(Vector3.Up, degrees) * Vector3.Forward * HeadLength));

        lines.Color = color;
        lines.Line(from, to);
        // Strokes at 200 and 160 degrees from forward point back along the shaft, 20 degrees to
        // either side of it.
        DrawHeadStroke(Backwards + HeadAngle);
        DrawHeadStroke(Backwards - HeadAngle);
    }

    public static void DrawSphereCast(Pair<Vector3> path, float radius, Color color)
    {
        DebugLines.Current.Color = color;
        DebugLines.Current.WireSphere(path.First, radius);
        DebugLines.Current.WireSphere(path.Second, radius);
        DrawArrow(path.First, path.Second, color);
    }

    public static void DrawBoxCast(Pair<Vector3> path, Vector3 size, Quaternion rotation, Color color)
    {
        DrawCube(path.First, size, rotation, color, isWireframe: true);
        DrawCube(path.Second, size, rotation, color, isWireframe: true);
        DrawArrow(path.First, path.Second, color);
    }

    /// <summary>Leaves the drawing matrix and colour as they were.</summary>
    public static void DrawCube(Vector3 center, Vector3 size, Quaternion rotation, Color color, bool isWireframe)
    {
        DebugLines lines = DebugLines.Current;
        (Matrix4x4 Matrix, Color Color) before = (lines.Matrix, lines.Color);
        // Rotates first and moves second, so the box turns about its own centre; the other order
        // would swing it around the world's origin.
        lines.Matrix = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center);
        lines.Color = color;
        if (isWireframe)
        {
            // Drawn at zero because the matrix already carries the centre.
            lines.WireCube(Vector3.Zero, size);
        }
        else
        {
            lines.Cube(Vector3.Zero, size);
        }

        (lines.Matrix, lines.Color) = before;
    }
}
