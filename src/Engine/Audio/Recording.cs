/*
 * Holds a clip's samples as 16-bit stereo pairs in a buffer sized up front from the clip's length.
 * Synthesise draws blocks from a Performance and fills the buffer front to back, either before
 * Render returns or on a pool thread while RenderInBackground's caller already has the object. The
 * volatile readyFrames moves on only after a block is stored, so IsReadyAt has to be asked before
 * Sample.
 */
using System.Threading.Tasks;

namespace Brellum.Engine;

/// <summary>The stereo samples of a clip. Its beginning can be played while the rest is still being synthesised.</summary>
public sealed class Recording
{
    public const int SampleRate = 32000;

    private readonly short[] samples;
    private volatile int readyFrames;

    private Recording(AudioClip clip)
    {
        FrameCount = Math.Max(FramesIn(clip.Length), 1);
        IsSeamless = clip.Seamless;
        samples = GC.AllocateUninitializedArray<short>(2 * FrameCount);
    }

    public int FrameCount { get; }

    internal bool IsSeamless { get; }

    /// <summary>The left (X) and right (Y) sample of a frame, from -1 to 1.</summary>
    public Vector2 this[int frame] => new Vector2(samples[2 * frame], samples[(2 * frame) + 1]) / short.MaxValue;

    public static Recording Render(AudioClip clip)
    {
        var recording = new Recording(clip);
        recording.Synthesise(clip);
        return recording;
    }

    internal static Recording RenderInBackground(AudioClip clip)
    {
        var recording = new Recording(clip);
        Task.Run(() => recording.Synthesise(clip));
        return recording;
    }

    internal static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>
    /// Sample also reads the frame after, so that one must be written too: with 512 ready, 510.9
    /// passes and 511 does not. The last frame blends into the first and passes only once all are
    /// written.
    /// </summary>
    internal bool IsReadyAt(double frame) => frame + 1 < readyFrames || readyFrames == FrameCount;

    internal Vector2 Sample(double frame)
    {
        int before = (int)frame;
        return Vector2.Lerp(this[before], this[before + 1 < FrameCount ? before + 1 : 0], (float)(frame - before));
    }

    private void Synthesise(AudioClip clip)
    {
        var performance = new Performance(clip);
        for (int frame = 0; frame < FrameCount; readyFrames = frame)
        {
            ReadOnlySpan<Vector2> block = performance.NextBlock();
            for (int i = 0; i < block.Length && frame < FrameCount; i++, frame++)
            {
                // Without the clamp a peak of 1.2 would become 39320, more than a short can hold.
                Vector2 value = Vector2.Round(Vector2.Clamp(block[i], -Vector2.One, Vector2.One) * short.MaxValue);
                samples[2 * frame] = (short)value.X;
                samples[(2 * frame) + 1] = (short)value.Y;
            }
        }
    }
}
