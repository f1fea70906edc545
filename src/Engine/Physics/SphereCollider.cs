namespace Brellum.Engine;

/// <summary>A ball. It stays round, and grows with the largest of its transform's scales.</summary>
public sealed class SphereCollider : Collider
{
    [Authored]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override ConvexShape Place(Vector3 center, Quaternion rotation, Vector3 scale) =>
        new(center, rotation, Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
