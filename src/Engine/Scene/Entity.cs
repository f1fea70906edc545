using System.Threading;

namespace Brellum.Engine;

/// <summary>Anything with an identity in the engine: scene objects, components and data assets.</summary>
public abstract class Entity
{
    private static int lastInstanceId;

    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    /// <summary>False once the entity has been destroyed.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>Entities are keys in many tables, and their ids are already unique. Equality stays that of the reference.</summary>
    public override int GetHashCode() => InstanceId;
}
