namespace KRBot;

/// <summary>Lies dead until it is time to come back.</summary>
public sealed class DieState : BaseState<ParkourBot>
{
    private float timeEnter;

    public override void Enter() => timeEnter = Clock.Time;

    public override void HandleLogic()
    {
        if (Clock.Time > timeEnter + Owner.config.timeRevive)
        {
            Owner.Revive();
            stateMachine.ChangeState<MoveState>();
        }
    }
}
