/*
 * Filters samples in place and carries two state values from call to call, so each sound needs its
 * own instance, fed in order of time. The sweep is read once per call and holds for that whole
 * span.
 */
namespace Brellum.Engine;

/// <summary>A two-pole state-variable filter, which stays stable however fast its frequency moves.</summary>
internal struct Filter
{
    private const float HighestHertz = 0.45f * Recording.SampleRate;
    private const float HighestResonance = 0.98f;

    private float bandState;
    private float lowState;

    public void Apply(Span<float> samples, FilterSweep sweep, float time)
    {
        if (sweep.Kind == FilterKind.None)
        {
            return;
        }

        float tuning = float.TanPi(MathF.Min(sweep.HertzAt(time), HighestHertz) / Recording.SampleRate);
        // The cap at 0.98 leaves a damping of about 0.028; at a resonance of 1 it would be 0, and
        // the filter would ring on without end.
        float damping = MathF.Sqrt(2f) * (1f - MathF.Min(sweep.Resonance, HighestResonance));
        float scale = 1f / (1f + (tuning * (tuning + damping)));
        foreach (ref float sample in samples)
        {
            float high = (sample - ((tuning + damping) * bandState) - lowState) * scale;
            float band = (tuning * high) + bandState;
            float low = (tuning * band) + lowState;
            bandState = (tuning * high) + band;
            lowState = (tuning * band) + low;
            sample = sweep.Kind switch { FilterKind.Low => low, FilterKind.Band => band, _ => high };
        }
    }
}
