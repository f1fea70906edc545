namespace Brellum.Engine;

/// <summary>One living particle of a <see cref="ParticleEmitter"/>.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;

    /// <summary>In radians.</summary>
    public float Angle;
    public float Spin;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public float Age;
    public float AgePerSecond;
}
