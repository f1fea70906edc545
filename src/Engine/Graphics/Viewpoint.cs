namespace Brellum.Engine;

/// <summary>A pose and a lens to see the world through.</summary>
public readonly record struct Viewpoint(
    Vector3 Position,
    Quaternion Rotation,
    float FieldOfView,
    float Aspect,
    float? OrthographicSize = null)

{
    public const float Near = 0.2f;
    public const float Far = 1500f;

    private const float WidestAngle = 170f;

    public Matrix4x4 View => Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));

    /// <summary>Maps the view onto -1 to 1 on all three axes.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            Matrix4x4 projection = OrthographicSize is { } size
                ? Matrix4x4.CreateOrthographicLeftHanded(2f * size * Aspect, 2f * size, Near, Far)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(Angle, Aspect, Near, Far);
            return projection * Matrix4x4.CreateScale(1f, 1f, 2f) * Matrix4x4.CreateTranslation(0f, 0f, -1f);
        }
    }

    private float Angle => Math.Clamp(FieldOfView, 1f, WidestAngle) * Maths.RadiansPerDegree;

    /// <summary>The viewpoint that looks in a direction from just far enough away to see all the points.</summary>
    public static Viewpoint Framing(ReadOnlySpan<Vector3> points, Quaternion rotation, float fieldOfView, float aspect)
    {
        Vector2 slope = new Vector2(aspect, 1f) * MathF.Tan(fieldOfView * Maths.RadiansPerDegree / 2f);
        var low = new Vector2(points.IsEmpty ? -1f : float.MaxValue);
        Vector2 high = -low;
        foreach (Vector3 point in points)
        {
            // Where the four sides of a view that just touches this point cross the plane of depth 0.
            Vector3 local = Quaternion.Conjugate(rotation) * point;
            low = Vector2.Min(low, local.XY + (slope * local.Z));
            high = Vector2.Max(high, local.XY - (slope * local.Z));
        }

        Vector2 distance = (high - low) / (2f * slope);
        return new Viewpoint(rotation * new Vector3((low + high) / 2f, -MathF.Max(distance.X, distance.Y)), rotation, fieldOfView, aspect);
    }

    /// <inheritdoc cref="Camera.ToViewportPoint"/>
    public Vector3 ToViewportPoint(Vector3 worldPoint)
    {
        Vector3 local = Quaternion.Conjugate(Rotation) * (worldPoint - Position);
        float halfHeight = OrthographicSize ?? (local.Z * MathF.Tan(Angle / 2f));
        Vector2 fromCentre = halfHeight == 0f ? Vector2.Zero : local.XY / new Vector2(halfHeight * Aspect, halfHeight);
        return new Vector3((fromCentre + Vector2.One) / 2f, local.Z);
    }
}
