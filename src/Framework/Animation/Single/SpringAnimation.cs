/*
 * Plays a sound and a two-step scale tween in real time, then calls finish. Only one pop runs at a
 * time, held in spring.
 */
using DARovozirev.Audio;

namespace DARovozirev.Animation;

/// <summary>Pops its object larger and back, with a sound.</summary>
public sealed class SpringAnimation : SingleAnimation
{
    [Authored] private bool playOnEnable;
    [Authored] private float timeScaleUp = 0.1f;
    [Authored] private float timeScaleDown = 0.2f;
    [Authored] private Vector3 startScale = Vector3.One;
    [Authored] private Vector3 scaleUp = new(1.2f);
    [Authored] private Vector3 originalScale = Vector3.One;
    [Authored] private AudioClip? sound;

    private Tween? spring;

    public override void Play(Action? finish)
    {
        // Finishes the earlier pop before the scale is touched, so its tween cannot fight the new
        // one.
        Stop();
        // The pop still runs without sound when there is no audio manager or no clip.
        AudioManager.Ins?.PlaySFX(sound);
        // The pop starts at startScale but settles at originalScale, so the two may differ.
        Transform.LocalScale = startScale;
        spring = Tween.Chain(
                Transform.TweenScale(scaleUp, timeScaleUp).WithEase(Ease.InOutSine),
                Transform.TweenScale(originalScale, timeScaleDown).WithEase(Ease.InOutSine))
            .OnRealTime()
            .OnComplete(finish);
    }

    /// <summary>Completes a running pop at once.</summary>
    public override void Stop() => spring?.Complete();

    protected override void OnEnable()
    {
        if (playOnEnable)
        {
            Play(null);
        }
    }
}
