/*
 * Drives a looping move between the two points of Path. Play starts a routine that snaps to the
 * first point, waits timeDelay once and then repeats the subclass's IERoundTrip. Subclasses build
 * that trip from IEMove, which glides and then optionally rests. The current tween and routine are
 * kept in fields so that Halt can end both.
 */
namespace DARovozirev.Animation;

/// <summary>What the two yo-yo animations share: a path of two local points, and the moves between them.</summary>
public abstract class TwoPointAnim : LoopingAnim
{
    [Authored] protected bool reverse;
    [Authored] protected float timeDo1 = 1f;
    [Authored] protected float timeDo2 = 1f;
    [Authored] protected float timeStay1;
    [Authored] protected float timeStay2;
    [Authored] protected float gizmosSize = 0.1f;
    [Authored] private float distance = 0.1f;
    [Authored] private float timeDelay;
    [Authored] private bool useStay;
    [Authored] private Ease ease = Ease.InOutSine;
    [Authored] private AnimAxis axis = AnimAxis.Y;
    [Authored] private AnimPivot pivot = AnimPivot.Positive;
    [Authored] private bool alwayUpdate = true;

    private Vector3? root;
    private Tween? move;
    private Routine? run;

    /// <summary>The local position at creation; until then, the present one.</summary>
    protected Vector3 Root => root ?? Transform.LocalPosition;

    /// <summary>
    /// Worked out afresh at each read from Root. With distance 0.1 on Y and a root at y = 0,
    /// Positive runs from 0 to 0.1, Center from -0.05 to 0.05, and the remaining case from -0.1 to
    /// 0; reverse swaps the two ends.
    /// </summary>
    protected (Vector3 First, Vector3 Second) Path
    {
        get
        {
            Vector3 span = default;
            span[(int)axis] = distance;
            Vector3 low = Root - (span * pivot switch { AnimPivot.Positive => 0f, AnimPivot.Center => 0.5f, _ => 1f });
            return reverse ? (low + span, low) : (low, low + span);
        }
    }

    public override void Play()
    {
        Halt();
        run = StartRoutine(IERun());
    }

    protected override void OnCreate() => root = Transform.LocalPosition;

    /// <summary>One trip from the path's first point back to it.</summary>
    protected abstract IEnumerator<Wait> IERoundTrip();

    protected IEnumerator<Wait> IEMove(Vector3 target, float seconds, float staySeconds)
    {
        yield return Wait.For(MoveTo(target, seconds));
        if (useStay)
        {
            yield return Pause(staySeconds);
        }
    }

    /// <summary>
    /// Remembers the tween in move, so Halt also reaches a glide that was started outside the
    /// routine.
    /// </summary>
    protected Tween MoveTo(Vector3 target, float seconds) =>
        move = Transform.TweenLocalPosition(target, seconds).WithEase(ease).OnRealTime(alwayUpdate);

    /// <summary>Leaves the object where it is.</summary>
    protected void Halt()
    {
        move?.Kill();
        // Killing the tween is not enough, since the routine is what starts the next move.
        run?.Stop();
    }

    /// <summary>
    /// Follows the same clock as the tweens, so rests and moves stay in step when the time scale
    /// changes.
    /// </summary>
    private Wait Pause(float seconds) => alwayUpdate ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);

    private IEnumerator<Wait> IERun()
    {
        Transform.LocalPosition = Path.First;
        yield return Pause(timeDelay);
        while (true)
        {
            yield return Wait.For(IERoundTrip());
        }
    }
}
