/*
 * Play starts at the fade alpha and chains a rise to fadeFull with a fall back, so each round ends
 * where the next begins. Stop leaves the sprite at fadeFull.
 */
namespace DARovozirev.Animation;

/// <summary>Fades a sprite in and out, <c>loop</c> times or, with -1, for ever.</summary>
public sealed class FadingSpriteRenderer : LoopingAnim
{
    [Authored] private SpriteView mainSR = null!;
    [Authored] private float timeDo = 1f;
    [Authored] private float timeDo2 = 1f;
    [Authored] private float fadeFull = 1f;
    [Authored] private float fade = 0.5f;
    [Authored] private int loop;

    public override bool MustStartInEnable => false;

    public override void Play()
    {
        // Ends the tweens of an earlier Play first, so that two chains don't write the same alpha.
        Tween.KillAll(InstanceId);
        mainSR.SetAlpha(fade);
        Tween.Chain(FadeTo(fadeFull, timeDo), FadeTo(fade, timeDo2)).OnRealTime().Looping(loop).WithId(InstanceId);
    }

    public override void Stop()
    {
        Tween.KillAll(InstanceId);
        mainSR.SetAlpha(fadeFull);
    }

    private Tween FadeTo(float alpha, float seconds) => mainSR.TweenAlpha(alpha, seconds).WithEase(Ease.InOutSine);
}
