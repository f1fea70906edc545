namespace Brellum.Engine;

/// <summary>A resource being loaded in the background.</summary>
public sealed class ResourceRequest<T> where T : Entity
{
    public bool IsDone { get; internal set; }

    /// <summary>The result; null until the load is done, and afterwards if there is no such resource.</summary>
    public T? Asset { get; internal set; }
}
