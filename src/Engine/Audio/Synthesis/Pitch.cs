namespace Brellum.Engine;

/// <summary>Equal temperament, counted in semitones above A4.</summary>
internal static class Pitch
{
    private const int SemitonesPerOctave = 12;
    private const float A4Hertz = 440f;

    /// <summary>Each letter stands at its number of semitones above C.</summary>
    private const string Letters = "C D EF G A B";

    public static float Ratio(float semitones) => float.Exp2(semitones / SemitonesPerOctave);

    public static float Hertz(float semitones) => A4Hertz * Ratio(semitones);

    /// <summary>Reads a name such as C4, F#3 or Bb5.</summary>
    public static int Parse(string name)
    {
        if (name is not ([>= 'A' and <= 'G', >= '0' and <= '8'] or [>= 'A' and <= 'G', '#' or 'b', >= '0' and <= '8']))
        {
            throw new FormatException($"'{name}' is not a note such as C4, F#3 or Bb5.");
        }

        int accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return Letters.IndexOf(name[0]) - Letters.IndexOf('A') + accidental + ((name[^1] - '4') * SemitonesPerOctave);
    }
}
