/*
 * Runs nested iterators as one routine, with the innermost on top of a stack. Begin runs the body
 * up to its first wait; after that ResumeIfDue asks IsDue at each moment of the frame and lets
 * Advance run on to the next wait. Advance records the wait, the frame and the due time that IsDue
 * later compares. An exception from the steps or from a condition ends in Fail, so it does not
 * reach the caller.
 */
namespace Brellum.Engine;

/// <summary>Steps that wait across frames on behalf of a component.</summary>
public sealed class Routine
{
    /// <summary>
    /// A wait of 0.1f seconds widens to about 0.1000000015, which a clock at exactly 0.1 would miss
    /// by a frame without this.
    /// </summary>
    private const double RoundingSlack = 1e-6;

    private readonly Stack<IEnumerator<Wait>> steps = new();
    private readonly Component owner;
    private readonly FrameClock clock;
    private readonly int deactivationsAtStart;
    private Wait wait;
    private long waitedFromFrame;
    private double dueTime;
    private bool isStopped;

    internal Routine(Component owner, IEnumerator<Wait> body, FrameClock clock)
    {
        this.owner = owner;
        this.clock = clock;
        deactivationsAtStart = owner.SceneObject.DeactivationCount;
        isStopped = !owner.SceneObject.IsActiveInHierarchy;
        steps.Push(body);
    }

    /// <summary>
    /// Comparing counts rather than the active state ends the routine even if its object was
    /// switched off and on again between two checks.
    /// </summary>
    public bool IsRunning => !isStopped && owner.IsAlive && owner.SceneObject.DeactivationCount == deactivationsAtStart;

    public void Stop() => isStopped = true;

    /// <summary>Goes on if the wait is over. <paramref name="moment"/> is the point of the frame the host is at.</summary>
    internal void ResumeIfDue(WaitKind moment)
    {
        try
        {
            if (IsRunning && IsDue(moment))
            {
                Advance();
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Begin()
    {
        try
        {
            Advance();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    /// <summary>Ends the routine and unwinds the steps it was in, so that their <c>finally</c> blocks run as they would in a call.</summary>
    private void Fail(Exception exception)
    {
        isStopped = true;
        Log.Exception(exception);
        while (steps.TryPop(out IEnumerator<Wait>? step))
        {
            try
            {
                step.Dispose();
            }
            catch (Exception cleanupFault)
            {
                Log.Exception(cleanupFault);
            }
        }
    }

    private bool IsDue(WaitKind moment)
    {
        // Waits for a physics step or the end of a frame have no due time; the kind alone decides.
        if (moment != WaitKind.NextFrame)
        {
            return wait.Kind == moment;
        }

        // The frame test comes first, so even a wait of zero seconds lasts until a later frame and
        // a condition is not called in the frame that set it.
        return clock.FrameCount > waitedFromFrame && wait.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.GameTime => clock.ExactTime + RoundingSlack >= dueTime,
            WaitKind.RealTime => clock.ExactRealTime + RoundingSlack >= dueTime,
            WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
            _ => false,
        };
    }

    private void Advance()
    {
        // Checked again after each move, since a step may stop the routine or deactivate its
        // owner.
        while (IsRunning)
        {
            IEnumerator<Wait> current = steps.Peek();
            if (!current.MoveNext())
            {
                steps.Pop();
                isStopped |= steps.Count == 0;
            }
            else if (current.Current.Kind == WaitKind.Steps)
            {
                steps.Push((IEnumerator<Wait>)current.Current.Subject!);
            }
            else
            {
                wait = current.Current;
                waitedFromFrame = clock.FrameCount;
                dueTime = wait.Duration + (wait.Kind == WaitKind.RealTime ? clock.ExactRealTime : clock.ExactTime);
                return;
            }
        }
    }
}
