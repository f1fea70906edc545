namespace Brellum.Engine;

/// <summary>Where within an emitter's extent particles are born.</summary>
public enum EmitterShape
{
    Ball,
    Box,

    /// <summary>The rim of a flat circle.</summary>
    Ring,
}
