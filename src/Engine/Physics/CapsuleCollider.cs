namespace Brellum.Engine;

/// <summary>A rod with round ends along its transform's Y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    [Authored]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Height { get; set => Change(ref field, value); } = 2f;

    private protected override ConvexShape Place(Vector3 center, Quaternion rotation, Vector3 scale)
    {
        float radius = Radius * MathF.Max(scale.X, scale.Z);
        return new ConvexShape(center, rotation, Vector3.UnitY * MathF.Max((Height * scale.Y / 2f) - radius, 0f), radius);
    }
}
