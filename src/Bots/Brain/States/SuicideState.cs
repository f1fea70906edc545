using DARovozirev;

namespace KRBot;

/// <summary>Walks to the chosen spot and stages a death there.</summary>
public sealed class SuicideState : BaseState<ParkourBot>
{
    private const float StartRange = 2f;

    public bool isPrepared;

    public override void Enter() => isPrepared = false;

    public override void HandleLogic()
    {
        if (Owner.IsSuiciding || Owner.suicidePoint is not { } point)
        {
            return;
        }

        Owner.controller.SetDestination(point.Transform.Position);
        if (!Owner.Transform.IsInRange(point.Transform.Position, StartRange))
        {
            return;
        }

        if (point.SuicideType == SuicideType.Fall)
        {
            Owner.FallSuicide(Finish);
        }
        else if (!Owner.controller.isDoingOffMeshLink)
        {
            // A crash keeps its height, so one that began in mid-jump would leave the bot hanging in the air.
            Owner.CrashSuicide(Finish, point.CrashDistance);
        }
    }

    private void Finish()
    {
        Owner.Die();
        Owner.suicidePoint = null;
    }
}
