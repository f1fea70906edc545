namespace Brellum.Engine;

/// <summary>
/// Marks a field or property that content may set, and that is copied when a template is instantiated. Content loads
/// on any thread, so the setter of such a property must not reach for the host. A reference to an object or an asset
/// that is not declared nullable is one that the content must give.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
