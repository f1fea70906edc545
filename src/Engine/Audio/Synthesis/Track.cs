namespace Brellum.Engine;

/// <summary>One instrument's line in an <see cref="AudioClip"/>.</summary>
public sealed class Track
{
    [Authored]
    public Instrument Instrument { get; private set; } = null!;

    [Authored]
    public Phrase Notes { get; private set; } = null!;

    /// <summary>The bars, counted from 0, at which the notes are begun.</summary>
    [Authored]
    public float[] At { get; private set; } = [0f];

    /// <summary>In semitones.</summary>
    [Authored]
    public float Transpose { get; private set; }

    [Authored]
    public float Decibels { get; private set; }

    /// <summary>From -1 (left) to 1 (right).</summary>
    [Authored]
    public float Pan { get; private set; }

    /// <summary>How much of the track is sent into the room, from 0 to 1.</summary>
    [Authored]
    public float Reverb { get; private set; }

    /// <summary>How much of the track is sent into the echo, from 0 to 1.</summary>
    [Authored]
    public float Echo { get; private set; }

    internal float EndBar => System.Linq.Enumerable.Max(At) + Notes.BarCount;
}
