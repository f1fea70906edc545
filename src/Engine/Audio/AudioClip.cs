namespace Brellum.Engine;

/// <summary>A sound or a tune, written as notes for instruments. <see cref="Recording"/> turns it into samples.</summary>
public sealed class AudioClip : DataAsset
{
    /// <summary>How long one bar of the tracks lasts.</summary>
    [Authored]
    public float BarSeconds { get; private set; } = 1f;

    /// <summary>A seamless clip ends with its last bar, and what still rings then is heard at its beginning.</summary>
    [Authored]
    public bool Seamless { get; private set; }

    [Authored]
    public float Decibels { get; private set; }

    /// <summary>Each play is up to so many semitones higher or lower, which keeps a frequent sound from wearing.</summary>
    [Authored]
    public float PitchSpread { get; private set; }

    /// <summary>How long the room takes to fall silent.</summary>
    [Authored]
    public float ReverbSeconds { get; private set; }

    /// <summary>The time from one echo to the next.</summary>
    [Authored]
    public float EchoSeconds { get; private set; }

    [Authored]
    public Track[] Tracks { get; private set; } = [];

    /// <summary>In seconds.</summary>
    public float Length { get; private set; }

    /// <summary>How long the room and the echo go on after the last note.</summary>
    internal float TailSeconds => MathF.Max(ReverbSeconds, EchoSeconds * Echo.AudibleRepeats);

    protected internal override void OnLoaded()
    {
        if (BarSeconds <= 0f || ReverbSeconds < 0f || EchoSeconds < 0f)
        {
            throw new InvalidDataException("BarSeconds must be above 0, and ReverbSeconds and EchoSeconds not below.");
        }

        if (Tracks.Length == 0 || Array.Exists(Tracks, track => track.Instrument is null || track.Notes is null || track.At.Length == 0))
        {
            throw new InvalidDataException("A clip needs Tracks, each with an Instrument, Notes and a bar to start At.");
        }

        foreach (Track track in Tracks)
        {
            float ringing = Seamless ? 0f : track.Instrument.Envelope.Release + TailSeconds;
            Length = MathF.Max(Length, (track.EndBar * BarSeconds) + ringing);
        }
    }
}
