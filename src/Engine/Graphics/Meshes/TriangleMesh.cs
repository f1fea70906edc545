namespace Brellum.Engine;

/// <summary>Triangles of three indices each. For corners a, b and c, (b - a) × (c - a) points outwards.</summary>
public sealed record TriangleMesh(MeshVertex[] Vertices, ushort[] Indices);
