using System.Runtime.InteropServices;
using System.Threading;

namespace Brellum.Engine;

/// <summary>Sums the sounding voices into the samples that a sound device asks for, on its own thread and at its own pace.</summary>
public sealed class Mixdown
{
    private const int MostVoices = 32;

    /// <summary>Of the recordings longer than this only the latest is kept: a tune takes megabytes.</summary>
    private const float LongClipSeconds = 15f;

    private const float Ceiling = 0.95f;
    private const float LimiterRecovery = 1f / (0.25f * Recording.SampleRate);

    private readonly Lock gate = new();
    private readonly Voice[] voices = new Voice[MostVoices];
    private readonly Dictionary<AudioClip, Recording> recordings = [];

    // Not the game's generator: a run must not depend on whether anyone can hear it.
    private readonly Random dice = new();
    private AudioClip? latestLongClip;
    private float limiterGain = 1f;

    public Mixdown()
    {
        for (int i = 0; i < voices.Length; i++)
        {
            voices[i] = new Voice(gate);
        }
    }

    /// <summary>Writes the next samples, left and right in turn, at <see cref="Recording.SampleRate"/>.</summary>
    public void Fill(Span<float> samples)
    {
        Span<Vector2> frames = MemoryMarshal.Cast<float, Vector2>(samples);
        frames.Clear();
        lock (gate)
        {
            foreach (Voice voice in voices)
            {
                voice.AddTo(frames);
            }
        }

        Limit(frames);
    }

    /// <summary>Null while every voice is taken.</summary>
    internal Voice? Start(AudioClip clip, float position, Vector2 gain, bool loops)
    {
        Voice? voice = Array.Find(voices, static voice => voice.IsFree);
        float semitones = clip.PitchSpread * ((2f * dice.NextSingle()) - 1f);
        voice?.Start(RecordingOf(clip), position, Pitch.Ratio(semitones), gain, loops);
        return voice;
    }

    private Recording RecordingOf(AudioClip clip)
    {
        if (recordings.TryGetValue(clip, out Recording? recording))
        {
            return recording;
        }

        if (clip.Length > LongClipSeconds)
        {
            recordings.Remove(latestLongClip ?? clip);
            latestLongClip = clip;
        }

        return recordings[clip] = Recording.RenderInBackground(clip);
    }

    /// <summary>Turns the whole mix down where it would clip and lets it come back slowly, which does not distort.</summary>
    private void Limit(Span<Vector2> frames)
    {
        foreach (ref Vector2 frame in frames)
        {
            float peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            limiterGain += (1f - limiterGain) * LimiterRecovery;
            if (peak * limiterGain > Ceiling)
            {
                limiterGain = Ceiling / peak;
            }

            frame *= limiterGain;
        }
    }
}
