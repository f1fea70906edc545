using System.Threading;

namespace Brellum.Engine;

/// <summary>One recording as it sounds in a <see cref="Mixdown"/>. The main thread steers it; the device's thread plays it.</summary>
/// <param name="gate">Held by the device's thread while it mixes.</param>
internal sealed class Voice(Lock gate)
{
    /// <summary>Every change of gain is spread over some milliseconds, or it would click.</summary>
    private const float Glide = 1f / (0.004f * Recording.SampleRate);

    private Recording? recording;
    private double frame;
    private float speed;
    private Vector2 gain;
    private Vector2 targetGain;
    private bool loops;
    private bool isHeld;

    public bool IsFree => !isHeld && recording is null;

    public void Start(Recording sound, float position, float rate, Vector2 startGain, bool isLoop)
    {
        lock (gate)
        {
            recording = sound;
            frame = (double)position * Recording.SampleRate % sound.FrameCount;
            speed = rate;
            targetGain = startGain;
            loops = isLoop;
            isHeld = true;

            // A sound heard from its very beginning rises out of silence by itself, and keeps its sharp attack.
            gain = position == 0f && !sound.IsSeamless ? startGain : Vector2.Zero;
        }
    }

    public void Steer(Vector2 newGain, bool isLoop)
    {
        lock (gate)
        {
            targetGain = newGain;
            loops = isLoop;
        }
    }

    public void FadeOut() => Release(Vector2.Zero, loops);

    public void LetRing() => Release(targetGain, isLoop: false);

    public void AddTo(Span<Vector2> frames)
    {
        if (recording is null)
        {
            return;
        }

        // A voice that catches up with the synthesiser waits for it.
        for (int i = 0; i < frames.Length && recording.IsReadyAt(frame); i++)
        {
            gain += (targetGain - gain) * Glide;
            frames[i] += recording.Sample(frame) * gain;
            frame += speed;
            if (frame >= recording.FrameCount)
            {
                frame -= recording.FrameCount;
                if (!loops)
                {
                    recording = null;
                    return;
                }
            }
        }

        if (!isHeld && gain.X + gain.Y + targetGain.X + targetGain.Y <= Gain.Inaudible)
        {
            recording = null;
        }
    }

    private void Release(Vector2 lastGain, bool isLoop)
    {
        Steer(lastGain, isLoop);
        isHeld = false;
    }
}
