namespace Brellum.Engine;

/// <summary>One of a body's colliders inside a trigger or in contact with a solid.</summary>
internal readonly record struct Meeting(Collider Own, Collider Other, bool IsTrigger);
