/*
 * Checks the order of hooks and the logic interval of StateMachine. The owner is a plain list of
 * strings into which each state writes its hooks, so that list is the log the tests compare. xUnit
 * makes a new instance for each test, so both start with an empty log.
 */
namespace Brellum.Framework.Tests;

public sealed class StateMachineTests
{
    private readonly StateMachine<List<string>> machine = new([], 2);

    [Fact]
    public void A_state_is_created_once_after_the_old_one_has_left()
    {
        machine.ChangeState<A>();
        machine.ChangeState<B>();
        machine.BackToPrevState();
        // Changing to the state already active still runs Exit and Enter, but not OnCreated, and
        // makes that state its own predecessor.
        machine.ChangeState<A>();

        Assert.Equal("A created,A enter,A exit,B created,B enter,B exit,A enter,A exit,A enter", string.Join(',', machine.Owner));
        Assert.Same(machine.CurrentState, machine.PrevState);
    }

    [Fact]
    public void Logic_runs_after_the_interval_whatever_changes_in_between()
    {
        var logicFrames = new List<int>();
        for (int frame = 1; frame <= 7; frame++)
        {
            machine.ChangeState<A>();
            machine.FrameUpdate();
            // ChangeState ends each time with "A enter", so the last entry is "A logic" only if
            // FrameUpdate ran the logic in this frame. An interval of 2 skips two frames and runs
            // on the third, giving 3 and 6.
            if (machine.Owner[^1] == "A logic")
            {
                logicFrames.Add(frame);
            }
        }

        Assert.Equal([3, 6], logicFrames);
    }

    private class A : BaseState<List<string>>
    {
        public override void OnCreated() => Note("created");

        public override void Enter() => Note("enter");

        public override void HandleLogic() => Note("logic");

        public override void Exit() => Note("exit");

        /// <summary>
        /// Uses the runtime type, so the inherited hooks of B are logged under its own name.
        /// </summary>
        private void Note(string hook) => Owner.Add($"{GetType().Name} {hook}");
    }

    private sealed class B : A;
}
