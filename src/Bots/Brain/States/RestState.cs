/*
 * Stops the bot on entry, draws a new rest time between the two configured bounds, and returns to
 * MoveState once it has passed; IsResting is raised in Enter and lowered in Exit.
 */
namespace KRBot;

/// <summary>Stands still for a while.</summary>
public sealed class RestState : BaseState<ParkourBot>
{
    private float timeEnter;
    private float timeRest;

    public override void Enter()
    {
        timeEnter = Clock.Time;
        timeRest = Rng.Range(Owner.config.minTimeRest, Owner.config.maxTimeRest);
        Owner.IsResting = true;
        Owner.controller.StopMove();
    }

    public override void HandleLogic()
    {
        if (Clock.Time > timeEnter + timeRest)
        {
            stateMachine.ChangeState<MoveState>();
        }
    }

    public override void Exit() => Owner.IsResting = false;
}
