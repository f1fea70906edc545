namespace Brellum.Engine;

/// <summary>A wavering of pitch that grows to its full depth over the first <c>Onset</c> seconds of a note.</summary>
public record struct Vibrato([property: Authored] float Semitones, [property: Authored] float Hertz, [property: Authored] float Onset)
{
    internal readonly float SemitonesAt(float time) => Semitones * float.SinPi(2f * Hertz * time) * (time < Onset ? time / Onset : 1f);
}
