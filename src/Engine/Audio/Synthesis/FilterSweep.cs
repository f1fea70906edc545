namespace Brellum.Engine;

/// <summary>A filter whose frequency, in hertz, slides during a note. <c>Resonance</c> runs from 0 (soft) towards 1 (whistling).</summary>
public record struct FilterSweep(
    [property: Authored] FilterKind Kind,
    [property: Authored] float From,
    [property: Authored] float To,
    [property: Authored] float Seconds,
    [property: Authored] float Resonance)
{
    internal readonly float HertzAt(float time) => To * MathF.Pow(From / To, Envelope.Fall(time, Seconds));
}
