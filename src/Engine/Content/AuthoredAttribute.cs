namespace Brellum.Engine;

/// <summary>
/// Marks a field or property that content may set, and that is copied when a template is instantiated. Content loads
/// on any thread, so the setter of such a property must not reach for the host.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
