/*
 * Runs one looping chain of two scale tweens, to targetScale over time seconds and back to
 * originalScale over time2.
 */
namespace DARovozirev.Animation;

/// <summary>Pulses its object between two sizes.</summary>
public sealed class ScaleAnim : LoopingAnim
{
    [Authored] private Vector3 originalScale = Vector3.One;
    [Authored] private Vector3 targetScale = new(0.9f);
    [Authored] private float time = 0.5f;
    [Authored] private float time2 = 0.5f;

    private Tween? pulse;

    public override bool MustStartInEnable => false;

    public override void Play()
    {
        // Ends the earlier loop and restores originalScale, so two loops never compete and the
        // first leg starts from the resting size.
        Stop();
        pulse = Tween.Chain(ScaleTo(targetScale, time), ScaleTo(originalScale, time2)).OnRealTime().Looping();
    }

    public override void Stop()
    {
        pulse?.Kill();
        Transform.LocalScale = originalScale;
    }

    private Tween ScaleTo(Vector3 scale, float seconds) => Transform.TweenScale(scale, seconds).WithEase(Ease.InOutSine);
}
