/*
 * Drives routines, tweens and delayed calls on a TestHost and compares what they wrote to a shared
 * diary with the expected entries in order. xUnit builds a new instance for each test case and
 * disposes it afterwards, so host, diary and owner start fresh. Field initialisers run in textual
 * order, so the host exists before the scene object that carries the routines.
 */
namespace Brellum.Engine.Tests;

public sealed class TimingTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> diary = [];
    private readonly Probe owner = new SceneObject("owner").AddComponent<Probe>();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void Only_real_time_runs_while_the_game_is_paused_or_held(float timeScale, bool isHeld)
    {
        (Clock.TimeScale, host.Host.Clock.IsHeld) = (timeScale, isHeld);
        owner.StartRoutine(After(Wait.Seconds(1f), "game routine"));
        owner.StartRoutine(After(Wait.RealSeconds(1f), "real routine"));
        owner.StartRoutine(After(Wait.PhysicsStep, "step"));
        Tween.Delay(1f, () => diary.Add("game call"));
        Tween.Delay(1f, () => diary.Add("real call")).OnRealTime();
        // One second ends with the sixtieth frame, so the diary must still be empty one frame
        // earlier; after it, only the two real-time entries may appear.
        host.RunFrames(59);
        Assert.Empty(diary);
        host.RunFrames();
        Assert.Equal(["real routine", "real call"], diary);
    }

    [Fact]
    public void Deactivation_ends_routines_but_not_delayed_calls()
    {
        IEnumerator<Wait> Hide()
        {
            // An iterator gives up control only at a yield, so the rest of this step still runs
            // after the deactivation, while the code behind the yield does not.
            owner.SceneObject.SetActive(false);
            diary.Add("ran on");
            yield return Wait.NextFrame;
            diary.Add("never");
        }

        owner.StartRoutine(After(Wait.Seconds(0.1f), "never"));
        owner.CallAfter(0.1f, () => diary.Add("call"));
        owner.StartRoutine(Hide());
        // A routine that was merely suspended could go on once the object is active again, so the
        // absence of "never" shows that it was ended.
        owner.SceneObject.SetActive(true);
        host.Run(1f);
        Assert.Equal(["ran on", "call"], diary);
        Assert.Equal((0, 0), (host.Host.Routines.Count, host.Host.Tweens.Count));
    }

    [Fact]
    public void Nested_steps_run_without_losing_a_frame()
    {
        owner.StartRoutine(After(Wait.For(After(Wait.NextFrame, "inner")), "outer"));
        host.RunFrames();
        Assert.Equal(["inner", "outer"], diary);
    }

    [Fact]
    public void A_step_that_throws_is_logged_once_and_unwinds_the_steps_it_was_in()
    {
        IEnumerator<Wait> Throw()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("Broken step.");
        }

        IEnumerator<Wait> Outer()
        {
            try
            {
                // An iterator suspended inside a try runs its finally block when it is disposed,
                // so "cleaned up" without "never" shows that this routine was disposed, not
                // resumed.
                yield return Wait.For(Throw());
                diary.Add("never");
            }
            finally
            {
                diary.Add("cleaned up");
            }
        }

        owner.StartRoutine(Outer());
        host.Run(1f);
        Assert.Equal(["cleaned up"], diary);
        Assert.Contains("Broken step.", Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_ends_quietly()
    {
        Tween tween = owner.Transform.TweenPosition(Vector3.One, 1f).OnComplete(() => diary.Add("done"));
        owner.SceneObject.Destroy();
        host.Run(2f);
        Assert.False(tween.IsActive);
        Assert.Empty(diary);
    }

    [Fact]
    public void A_chain_plays_its_links_in_turn_and_loops()
    {
        Transform transform = owner.Transform;
        Tween chain = Tween.Chain(
            transform.TweenPosition(Vector3.Right * 4f, 1f).WithEase(Ease.Linear),
            transform.TweenPosition(Vector3.Zero, 2f).WithEase(Ease.Linear)).Looping(3).OnComplete(() => diary.Add("done"));
        // One pass takes 1 s to X = 4 and 2 s back, so X reads 4, 2, 0, then 4, 2 in the second
        // pass. Complete skips the rest of that pass and the third.
        foreach (float expected in (float[])[4f, 2f, 0f, 4f, 2f])
        {
            host.Run(1f);
            Assert.Equal(expected, transform.Position.X, 0.01f);
        }

        chain.Complete();
        Assert.Equal(Vector3.Zero, transform.Position);
        Assert.Equal(["done"], diary);
    }

    private IEnumerator<Wait> After(Wait wait, string entry)
    {
        yield return wait;
        diary.Add(entry);
    }
}
