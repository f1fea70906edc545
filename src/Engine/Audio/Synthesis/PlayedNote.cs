/*
 * Synthesises one note as a run of single-channel samples. The constructor settles pitch, strength
 * and length from the track and the note; Fill then writes the samples in time order, each call
 * going on where the last one stopped. That works because the frame count, noise state, filter and
 * oscillators all live on in the instance. Each slice passes through a fixed chain: noise, tones,
 * filter, envelope.
 */
namespace Brellum.Engine;

/// <summary>One note of a track while it is being synthesised.</summary>
internal sealed class PlayedNote
{
    /// <summary>Pitch, overtones and filter are worked out anew after this many frames: once a millisecond.</summary>
    private const int ControlFrames = 32;

    private const uint NoiseMultiplier = 1664525;
    private const uint NoiseIncrement = 1013904223;
    private const uint SeedSpreader = 2654435761;

    /// <summary>
    /// Gives the modulator no shifts of its own. All notes share it, so it must stay zero; no slice
    /// is longer than this array.
    /// </summary>
    private static readonly float[] NoShifts = new float[ControlFrames];

    private readonly Instrument instrument;
    private readonly Oscillator[] oscillators;
    private readonly float semitones;
    private readonly float strength;
    private readonly float heldSeconds;
    private Oscillator modulator;
    private Filter filter;
    private uint noise;
    private int framesDone;

    /// <param name="seed">The same seed gives the same noise, so that a note which wraps round a loop meets itself.</param>
    public PlayedNote(Track track, Note note, float barSeconds, int startFrame, int seed)
    {
        Track = track;
        StartFrame = startFrame;
        instrument = track.Instrument;
        oscillators = new Oscillator[instrument.Overtones.Length];
        semitones = note.Semitones + track.Transpose;
        strength = note.Strength * Gain.FromDecibels(track.Decibels);
        // Length counts bars: 0.25 of a 2-second bar is held for 0.5 s, and the release then adds
        // to EndFrame.
        heldSeconds = note.Length * barSeconds;
        noise = (uint)seed * SeedSpreader;
        EndFrame = startFrame + Recording.FramesIn(heldSeconds + instrument.Envelope.Release);
    }

    public Track Track { get; }

    public int StartFrame { get; }

    public int EndFrame { get; }

    /// <summary>Writes the note's next samples.</summary>
    public void Fill(Span<float> samples)
    {
        // A span of 70 samples becomes slices of 32, 32 and 6.
        for (int from = 0; from < samples.Length; from += ControlFrames)
        {
            FillSlice(samples.Slice(from, Math.Min(ControlFrames, samples.Length - from)));
        }
    }

    private void FillSlice(Span<float> samples)
    {
        float time = (float)framesDone / Recording.SampleRate;
        // Moved on before the envelope is read, so that levelAfter belongs to the slice's end
        // while time stays at its start.
        framesDone += samples.Length;
        foreach (ref float sample in samples)
        {
            // Relies on uint overflow wrapping. Read as a signed int, the state spans both halves
            // of the wave.
            noise = (noise * NoiseMultiplier) + NoiseIncrement;
            sample = instrument.Noise * (int)noise / int.MaxValue;
        }

        AddTones(samples, time);
        filter.Apply(samples, instrument.Filter, time);

        // Sliding between the two levels avoids a step in loudness at each slice's edge.
        float levelBefore = instrument.Envelope.LevelAt(time, heldSeconds);
        float levelAfter = instrument.Envelope.LevelAt((float)framesDone / Recording.SampleRate, heldSeconds);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= strength * float.Lerp(levelBefore, levelAfter, (float)i / samples.Length);
        }
    }

    private void AddTones(Span<float> samples, float time)
    {
        float hertz = Pitch.Hertz(semitones + instrument.Bend.SemitonesAt(time) + instrument.Vibrato.SemitonesAt(time));
        Span<float> shifts = stackalloc float[samples.Length];
        Overtone modulation = instrument.Modulator;
        // Must run before the overtones, which read the shifts it writes.
        modulator.AddTo(shifts, Waveform.Sine, hertz * modulation.Ratio, modulation.LevelAt(time) / MathF.Tau, NoShifts);
        for (int i = 0; i < oscillators.Length; i++)
        {
            Overtone overtone = instrument.Overtones[i];
            oscillators[i].AddTo(samples, instrument.Wave, hertz * overtone.Ratio, overtone.LevelAt(time), shifts);
        }
    }
}
