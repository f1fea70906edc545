namespace Brellum.Engine;

/// <summary>Casts into the running game's <see cref="Simulation"/>. They miss triggers and any collider that they start inside.</summary>
public static class Physics
{
    public static bool CastRay(Vector3 origin, Vector3 direction, float reach, LayerMask layers, out CastHit hit) =>
        CastSphere(origin, 0f, direction, reach, layers, out hit);

    public static bool CastSphere(Vector3 origin, float radius, Vector3 direction, float reach, LayerMask layers, out CastHit hit) =>
        Host.Current.Physics.Cast(origin, radius, direction.Normalized, reach, layers, out hit);
}
