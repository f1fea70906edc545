/*
 * Wraps one audio source for the manager's pool. A clip played once runs in a routine that waits
 * out its length and then calls the callback from OnCompleted; a looped clip never reports an end.
 * Fades run in a second routine, ieSmooth, which a new fade or an immediate pause or resume
 * replaces.
 */
namespace DARovozirev.Audio;

/// <summary>One of the <see cref="AudioManager"/>'s players: an audio source that can fade and report its end.</summary>
public sealed class AudioItem : Component
{
    private const float SecondsAfterClip = 0.1f;
    private const float VolumeTolerance = 0.01f;

    private AudioSource? source;
    private Action? finished;
    private Routine? ieSmooth;

    public AudioSource Source => source ??= RequireComponent<AudioSource>();

    /// <summary>
    /// Reads the field and not Source, so a player whose source was never needed answers false
    /// without looking it up.
    /// </summary>
    public bool IsPlaying => source is { IsPlaying: true };

    public void PlaySoundOnce(AudioClip? clip)
    {
        if (clip is not null)
        {
            // A player from the pool was switched off when it was recycled, so it is switched on
            // before it plays.
            SceneObject.SetActive(true);
            StartRoutine(IEPlayOnce(clip));
        }
    }

    public void PlaySoundLoop(AudioClip? clip)
    {
        Source.Clip = clip;
        Source.Loop = true;
        Source.Volume = 1f;
        Play();
    }

    public void Play()
    {
        SceneObject.SetActive(true);
        Source.Play();
    }

    public void StopSound() => Source.Stop();

    public void PauseImmedietely()
    {
        // A fade left running would overwrite the volume on the next frame.
        StopIESmooth();
        Source.Volume = 0f;
        Source.Pause();
    }

    public void UnpauseImmedietely()
    {
        StopIESmooth();
        Source.Volume = 1f;
        Source.Resume();
    }

    public void PauseSmoothy(float speed) => SmoothVolumn(0f, speed, Source.Pause);

    /// <summary>The volume rises while the sound is still paused; it goes on once the volume has arrived.</summary>
    public void UnpauseSmoothy(float speed) => SmoothVolumn(1f, speed, Source.Resume);

    public void SmoothVolumn(float value, float speed, Action? finish)
    {
        StopIESmooth();
        ieSmooth = StartRoutine(IESmoothVolumn(value, speed, finish));
    }

    /// <summary>
    /// Also drops the finish of the stopped fade: a PauseSmoothy overtaken by UnpauseSmoothy never
    /// gets to pause the source.
    /// </summary>
    public void StopIESmooth() => ieSmooth?.Stop();

    /// <summary>Sets what runs, once, when a clip played once has ended.</summary>
    public void OnCompleted(Action? callback) => finished = callback;

    public void Recyle() => AudioManager.Ins.RecycleAudioItem(this);

    public void SetMixer(AudioMixerGroup group) => Source.Group = group;

    public void Set3DSound(Rolloff mode, float minDistance, float maxDistance)
    {
        Source.IsPositional = true;
        Source.Rolloff = mode;
        Source.MinDistance = minDistance;
        Source.MaxDistance = maxDistance;
    }

    public void SetNormalSound() => Source.IsPositional = false;

    private IEnumerator<Wait> IEPlayOnce(AudioClip clip)
    {
        Source.Volume = 1f;
        Source.Loop = false;
        Source.Clip = clip;
        Source.Play();
        // A clip of 2 seconds reports its end after 2.1, counted in real time so that a paused
        // game does not hold it up.
        yield return Wait.RealSeconds(clip.Length + SecondsAfterClip);
        finished?.Invoke();
        finished = null;
    }

    private IEnumerator<Wait> IESmoothVolumn(float value, float speed, Action? finish)
    {
        // Each frame closes a share of the remaining gap, so speed must be above 0 for the loop to
        // end. The volume stops within 0.01 of the target, not exactly on it.
        while (MathF.Abs(Source.Volume - value) > VolumeTolerance)
        {
            // With speed 5 and a frame of 0.02 seconds the share is 0.1, so a fade from 1 to 0
            // goes 0.9, 0.81 and so on. The clamp keeps a long frame from overshooting.
            Source.Volume += (value - Source.Volume) * Maths.Clamp01(speed * Clock.RealDeltaTime);
            yield return Wait.NextFrame;
        }

        finish?.Invoke();
    }
}
