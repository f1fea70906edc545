namespace Brellum.Engine;

/// <summary>Plays a clip on real time, everywhere alike or from its place. It keeps the same time with or without speakers.</summary>
public sealed class AudioSource : Component
{
    /// <summary>A sound straight to one side is still heard a little on the other.</summary>
    private const float WidestPan = 0.7f;

    private AudioClip? started;
    private Voice? voice;
    private double startTime;
    private float heldPosition;
    private bool isPaused;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    [Authored]
    public AudioClip? Clip { get; set; }

    [Authored]
    public AudioMixerGroup? Group { get; set; }

    [Authored]
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1f;

    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public bool PlayOnEnable { get; set; }

    [Authored]
    public bool IsPositional { get; set; }

    [Authored]
    public Rolloff Rolloff { get; set; }

    /// <summary>Within this distance of the camera a positional sound has its full volume.</summary>
    [Authored]
    public float MinDistance { get; set; } = 1f;

    /// <summary>From this distance on a positional sound is silent.</summary>
    [Authored]
    public float MaxDistance { get; set; } = 40f;

    public bool IsPlaying => started is not null && !isPaused && (Loop || Elapsed < started.Length);

    /// <summary>The seconds into the clip; 0 once it has been stopped or has ended.</summary>
    public float Position
    {
        get => isPaused ? heldPosition : IsPlaying ? (float)(Elapsed % started!.Length) : 0f;
        set
        {
            heldPosition = MathF.Max(value, 0f);
            startTime = Now - heldPosition;
            Silence();
        }
    }

    private static double Now => Host.Current.Clock.ExactRealTime;

    private double Elapsed => Now - startTime;

    /// <summary>Plays <see cref="Clip"/> from its beginning. Does nothing more than stop while the source is not running.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsRunning)
        {
            started = Clip;
            startTime = Now;
            Host.Current.Audio.Add(this, Clip);
        }
    }

    public void Stop()
    {
        started = null;
        isPaused = false;
        Silence();
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            Position = Position;
            isPaused = true;
        }
    }

    /// <summary>Goes on from where <see cref="Pause"/> left off. Does nothing to a source that is not paused.</summary>
    public void Resume()
    {
        if (isPaused)
        {
            isPaused = false;
            Position = heldPosition;
        }
    }

    /// <summary>Catches up with the clock. False once the source has been stopped or its clip has ended.</summary>
    internal bool Advance()
    {
        if (isPaused)
        {
            return true;
        }

        if (IsPlaying)
        {
            // Passes that are over are forgotten, so that a loop which is switched off plays its present pass out.
            startTime = Now - (Elapsed % started!.Length);
            return true;
        }

        // The speakers run a little behind, so the voice is left to reach the end by itself.
        voice?.LetRing();
        voice = null;
        started = null;
        return false;
    }

    /// <summary>Holds a voice for just as long as there is something to hear.</summary>
    internal void Feed(Mixdown output, float groupGain, Transform? listener)
    {
        Vector2 gain = Volume * groupGain * (IsPositional && listener is not null ? GainAt(listener) : Vector2.One);
        if (!IsPlaying || gain.X + gain.Y <= Gain.Inaudible)
        {
            Silence();
            return;
        }

        voice ??= output.Start(started!, Position, gain, Loop);
        voice?.Steer(gain, Loop);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private Vector2 GainAt(Transform listener)
    {
        Vector3 offset = Transform.Position - listener.Position;
        float distance = offset.Length();
        if (distance >= MaxDistance)
        {
            return Vector2.Zero;
        }

        float nearness = 1f - Maths.Fraction(MinDistance, MaxDistance, distance);
        float level = Rolloff == Rolloff.Linear ? nearness : nearness * nearness * nearness;
        return level * Gain.Panned(WidestPan * Vector3.Dot(offset.Normalized, listener.Right));
    }

    private void Silence()
    {
        voice?.FadeOut();
        voice = null;
    }
}
