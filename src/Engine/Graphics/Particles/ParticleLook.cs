namespace Brellum.Engine;

/// <summary>The picture that a particle is drawn with.</summary>
public enum ParticleLook
{
    /// <summary>A round, shaded cloud.</summary>
    Puff,

    /// <summary>A soft dot of light.</summary>
    Glow,
    Star,

    /// <summary>A slip of paper that tumbles.</summary>
    Confetti,

    /// <summary>A splinter that tumbles.</summary>
    Shard,

    /// <summary>A line along the particle's motion.</summary>
    Streak,

    /// <summary>A ring that lies flat.</summary>
    Ring,

    /// <summary>A faceted lump.</summary>
    Chunk,
}
