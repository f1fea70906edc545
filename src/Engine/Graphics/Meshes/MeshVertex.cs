namespace Brellum.Engine;

/// <summary>A corner of a mesh.</summary>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal);
