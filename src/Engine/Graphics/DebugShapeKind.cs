namespace Brellum.Engine;

/// <summary>What <see cref="DebugLines"/> can draw.</summary>
public enum DebugShapeKind
{
    Line,
    Sphere,
    WireSphere,
    Cube,
    WireCube,
}
