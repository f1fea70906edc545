/*
 * Play sets the starting angle and loops a chain of two turns, there and back, in real time; Stop
 * ends the chain and sets the resting angle.
 */
namespace DARovozirev.Animation;

/// <summary>Swings its object between two angles like a pendulum.</summary>
public sealed class ClockWiseAnimation : LoopingAnim
{
    [Authored] private float timeDo = 0.5f;
    [Authored] private bool reverse;
    [Authored] private Vector3 startAngle = new(0f, 0f, -15f);
    [Authored] private Vector3 endAngle = new(0f, 0f, 15f);
    [Authored] private Ease ease = Ease.InOutSine;
    [Authored] private float rootAngle;

    private Tween? swing;

    public override bool MustStartInEnable => false;

    public override void Play()
    {
        (Vector3 from, Vector3 to) = reverse ? (endAngle, startAngle) : (startAngle, endAngle);
        swing?.Kill();
        // The chain ends at this same angle, so the loop repeats without a jump: by default -15 to
        // 15 and back to -15.
        Transform.LocalEulerAngles = from;
        swing = Tween.Chain(TurnTo(to), TurnTo(from)).OnRealTime().Looping();
    }

    public override void Stop()
    {
        swing?.Kill();
        Transform.SetLocalEulerAngleZ(rootAngle);
    }

    private Tween TurnTo(Vector3 angle) => Transform.TweenLocalRotation(angle, timeDo).WithEase(ease);
}
