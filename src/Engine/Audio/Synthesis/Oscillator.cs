namespace Brellum.Engine;

/// <summary>Repeats a waveform. Its phase is counted in cycles.</summary>
internal struct Oscillator
{
    private const int TableSize = 1024;

    /// <summary>A tone above this many cycles a sample would fold back as a false one, so it is left out.</summary>
    private const float HighestStep = 0.45f;

    private static readonly float[] SineTable = MakeSineTable();

    private float phase;

    /// <summary>Adds the wave to <paramref name="samples"/>, each shifted in phase by its entry of <paramref name="shifts"/>.</summary>
    public void AddTo(Span<float> samples, Waveform wave, float hertz, float level, ReadOnlySpan<float> shifts)
    {
        float step = hertz / Recording.SampleRate;
        if (step > HighestStep || level <= Gain.Inaudible)
        {
            return;
        }

        for (int i = 0; i < samples.Length; i++)
        {
            float at = Wrap(phase + shifts[i]);
            samples[i] += level * wave switch { Waveform.Sine => Sine(at), Waveform.Triangle => Triangle(at), _ => Saw(at, step) };
            phase += step;
        }

        phase = Wrap(phase);
    }

    private static float Wrap(float cycles) => cycles - MathF.Floor(cycles);

    private static float Sine(float at)
    {
        float place = at * TableSize;
        int index = (int)place;
        return float.Lerp(SineTable[index], SineTable[index + 1], place - index);
    }

    private static float Triangle(float at) => 1f - (4f * MathF.Abs(Wrap(at + 0.25f) - 0.5f));

    /// <summary>The jump is rounded over a sample to either side, which takes out most of the aliasing.</summary>
    private static float Saw(float at, float step)
    {
        float after = MathF.Max(1f - (at / step), 0f);
        float before = MathF.Max(1f - ((1f - at) / step), 0f);
        return (2f * at) - 1f + (after * after) - (before * before);
    }

    private static float[] MakeSineTable()
    {
        // Rounding can wrap a phase to exactly 1, which reads two entries past the cycle.
        float[] table = new float[TableSize + 2];
        for (int i = 0; i < table.Length; i++)
        {
            table[i] = float.SinPi(2f * i / TableSize);
        }

        return table;
    }
}
