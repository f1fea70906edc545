/*
 * Services are keyed by the type argument given to Set, not by their runtime class, so Find and
 * Get must name that same type.
 */
namespace Brellum.Engine;

/// <summary>The outside services of a run, by type.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Find<T>() where T : class => (T?)services.GetValueOrDefault(typeof(T));

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"The host was given no {typeof(T).Name}.");
}
