namespace Brellum.Engine;

/// <summary>Gives back what was put in a fixed time ago, with less of the high frequencies the duller it is.</summary>
internal sealed class DelayLine(float seconds, float dullness = 0f)
{
    private readonly float[] samples = new float[Math.Max(Recording.FramesIn(seconds), 1)];
    private float smoothed;
    private int index;

    public float Output => samples[index];

    public void Push(float sample)
    {
        smoothed = float.Lerp(sample, smoothed, dullness);
        samples[index] = smoothed;
        index = index + 1 < samples.Length ? index + 1 : 0;
    }
}
