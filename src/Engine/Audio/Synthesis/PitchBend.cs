namespace Brellum.Engine;

/// <summary>A note begins so many semitones off its pitch and slides home.</summary>
public record struct PitchBend([property: Authored] float Semitones, [property: Authored] float Seconds)
{
    internal readonly float SemitonesAt(float time) => Semitones * Envelope.Fall(time, Seconds);
}
