namespace Brellum.Engine;

/// <summary>How a material meets the light.</summary>
public enum Shading
{
    Lit,
    Unlit,

    /// <summary>See-through, with bright glancing edges and streaks.</summary>
    Glass,

    /// <summary>A level sea with moving ripples.</summary>
    Water,

    /// <summary>See-through streaks that run along the solid's Z axis.</summary>
    Flow,
}
