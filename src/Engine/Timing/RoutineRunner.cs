namespace Brellum.Engine;

/// <summary>The routines of a host.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];
    private readonly FrameClock clock;

    internal RoutineRunner(FrameClock clock) => this.clock = clock;

    /// <summary>How many routines were waiting at the end of the last frame or have started since.</summary>
    public int Count => routines.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps, clock);
        routine.Begin();
        routines.Add(routine);
        return routine;
    }

    internal void Resume(WaitKind moment)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            routines[i].ResumeIfDue(moment);
        }
    }

    internal void DropEnded() => routines.RemoveAll(static routine => !routine.IsRunning);
}
