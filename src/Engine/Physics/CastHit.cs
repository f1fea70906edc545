namespace Brellum.Engine;

/// <summary>Where a cast met a collider. The distance is how far the ray, or the sphere's centre, had travelled.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;
}
