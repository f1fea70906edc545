namespace Brellum.Engine;

/// <summary>The forms that models are built from. Round ones stand on the Y axis.</summary>
public enum SolidShape
{
    Box,
    Sphere,

    /// <summary>The upper half of a sphere, with a flat base.</summary>
    Dome,
    Cylinder,
    Cone,
    Capsule,

    /// <summary>A ring that lies flat, or an arc of one. Its height is the thickness of the tube.</summary>
    Torus,
    Rock,

    /// <summary>The underside of an island: a flat top that breaks away to a point.</summary>
    Crag,

    /// <summary>A ramp that rises along Z.</summary>
    Wedge,

    /// <summary>A profile of radii and heights, from the bottom up, turned about Y.</summary>
    Lathe,

    /// <summary>An outline in X and Y, given depth along Z.</summary>
    Prism,

    /// <summary>A prism with a star for its outline.</summary>
    Star,
}
