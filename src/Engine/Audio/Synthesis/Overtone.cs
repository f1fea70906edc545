namespace Brellum.Engine;

/// <summary>A tone at a multiple of the note's frequency, which dies away over <c>Decay</c> seconds unless that is 0.</summary>
public record struct Overtone([property: Authored] float Ratio, [property: Authored] float Level, [property: Authored] float Decay)
{
    internal readonly float LevelAt(float time) => Level * Envelope.Fall(time, Decay);
}
