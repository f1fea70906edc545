namespace Brellum.Engine;

/// <summary>
/// Casts into the running game's <see cref="Simulation"/>, and searches it. Casts miss triggers and any collider that they
/// start inside.
/// </summary>
public static class Physics
{
    public static bool CastRay(Vector3 origin, Vector3 direction, float reach, LayerMask layers, out CastHit hit) =>
        CastSphere(origin, 0f, direction, reach, layers, out hit);

    public static bool CastSphere(Vector3 origin, float radius, Vector3 direction, float reach, LayerMask layers, out CastHit hit) =>
        Host.Current.Physics.Cast(origin, radius, direction.Normalized, reach, layers, out hit);

    /// <summary>Fills <paramref name="found"/> with the solid colliders whose bounds meet an area, and returns it.</summary>
    public static List<Collider> FindSolids(Bounds area, LayerMask layers, List<Collider> found)
    {
        Host.Current.Physics.Colliders.FindSolids(area, layers, found);
        return found;
    }
}
