namespace Brellum.Engine;

/// <summary>
/// Notes read from text such as <c>C4 - E4 G4! | C4+E4 . x? x *2</c>. The steps of a bar share its time evenly: a note,
/// a chord joined by <c>+</c>, a drum hit <c>x</c>, a rest <c>.</c> or <c>-</c> to hold the step before. <c>!</c> plays a
/// step louder and <c>?</c> softer; <c>*2</c> at the end of a bar plays that bar twice.
/// </summary>
public sealed class Phrase
{
    private const float Loud = 1.4f;
    private const float Soft = 0.5f;
    private const string DrumHitPitch = "C4";

    private readonly List<Note> notes = [];

    /// <summary>How many of the last notes a hold would lengthen.</summary>
    private int sounding;

    private Phrase()
    {
    }

    public IReadOnlyList<Note> Notes => notes;

    public int BarCount { get; private set; }

    public static Phrase Parse(string text)
    {
        var phrase = new Phrase();
        foreach (string bar in text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] steps = bar.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            int times = 1;
            if (steps is [_, .., ['*', .. string count]])
            {
                times = int.TryParse(count, out int parsed) && parsed > 0
                    ? parsed
                    : throw new FormatException($"'*{count}' is not a count.");
                steps = steps[..^1];
            }

            for (int i = 0; i < times; i++)
            {
                phrase.AddBar(steps);
            }
        }

        return phrase.BarCount > 0 ? phrase : throw new FormatException("There are no notes.");
    }

    private void AddBar(string[] steps)
    {
        float length = 1f / steps.Length;
        for (int i = 0; i < steps.Length; i++)
        {
            if (steps[i] == "-")
            {
                Hold(length);
            }
            else
            {
                Strike(steps[i], BarCount + (i * length), length);
            }
        }

        BarCount++;
    }

    private void Hold(float length)
    {
        for (int i = notes.Count - sounding; i < notes.Count; i++)
        {
            notes[i] = notes[i] with { Length = notes[i].Length + length };
        }
    }

    private void Strike(string step, float start, float length)
    {
        float strength = step[^1] switch { '!' => Loud, '?' => Soft, _ => 1f };
        string[] names = step == "." ? [] : step.TrimEnd('!', '?').Split('+');
        foreach (string name in names)
        {
            notes.Add(new Note(start, length, Pitch.Parse(name == "x" ? DrumHitPitch : name), strength));
        }

        sounding = names.Length;
    }
}
