namespace Brellum.Engine;

/// <summary>A disc or pillar along its transform's Y axis. It stays round, and widens with the larger of the other two scales.</summary>
public sealed class CylinderCollider : Collider
{
    [Authored]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    [Authored]
    public float Height { get; set => Change(ref field, value); } = 1f;

    private protected override ConvexShape Place(Vector3 center, Quaternion rotation, Vector3 scale)
    {
        float radius = Radius * MathF.Max(scale.X, scale.Z);
        return new ConvexShape(center, rotation, new Vector3(radius, Height * scale.Y / 2f, radius), IsCylinder: true);
    }
}
