namespace Brellum.Engine;

/// <summary>How a note sounds: oscillators and noise, through a filter, under an envelope.</summary>
public sealed class Instrument : DataAsset
{
    [Authored]
    public Waveform Wave { get; private set; }

    /// <summary>One oscillator each. With none, only the noise is heard.</summary>
    [Authored]
    public Overtone[] Overtones { get; private set; } = [new(1f, 1f, 0f)];

    /// <summary>A sine that shakes the phase of the oscillators, for bells and keys. Its level is the depth, in radians.</summary>
    [Authored]
    public Overtone Modulator { get; private set; }

    /// <summary>The level of white noise.</summary>
    [Authored]
    public float Noise { get; private set; }

    [Authored]
    public Envelope Envelope { get; private set; } = new(0.005f, 0f, 1f, 0.05f);

    [Authored]
    public PitchBend Bend { get; private set; }

    [Authored]
    public Vibrato Vibrato { get; private set; }

    [Authored]
    public FilterSweep Filter { get; private set; }

    protected internal override void OnLoaded()
    {
        if (Envelope.Attack <= 0f || Envelope.Release <= 0f)
        {
            throw new InvalidDataException("An envelope's Attack and Release must be above 0, or its notes would click.");
        }

        if (Filter.Kind != FilterKind.None && (Filter.From <= 0f || Filter.To <= 0f))
        {
            throw new InvalidDataException("A filter's From and To must be above 0.");
        }
    }
}
