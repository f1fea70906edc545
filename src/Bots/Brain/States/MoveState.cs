/*
 * Steers a connected bot to its move target, setting the destination anew on each call of
 * HandleLogic. Before that it may hand over to SuicideState or RestState, and then the rest of the
 * call is skipped.
 */
using DARovozirev;

namespace KRBot;

/// <summary>Heads for the waypoint, and now and then decides to die or to rest.</summary>
public sealed class MoveState : BaseState<ParkourBot>
{
    private BotSuicidePoint? suicidePoint;

    public override void HandleLogic()
    {
        ParkourBot bot = Owner;
        // Neither change is tried while a link is being taken, so a jump is not broken off for it.
        // Dying goes first, and its success keeps resting from being tried in the same call.
        if (!bot.IsConnected || (!bot.controller.isDoingOffMeshLink && (TryDying(bot) || TryResting(bot))))
        {
            return;
        }

        if (bot.moveTarget is { } target)
        {
            bot.controller.SetDestination(target.Position);
            if (bot.IsReachTarget(target.Position))
            {
                bot.CompleteTarget();
            }
        }
    }

    /// <summary>The state outlives the land that the point is on.</summary>
    public override void Exit() => suicidePoint = null;

    private bool TryDying(ParkourBot bot)
    {
        suicidePoint = bot.GetSuicidePoint();
        // The delay is asked only when there is a point, and the ratio is rolled only when the
        // delay allows it.
        if (suicidePoint is null || !bot.checkDieDelay.Call() || !RandomExtension.Bool(bot.CalculationConfigs.DieRatio))
        {
            return false;
        }

        bot.suicidePoint = suicidePoint;
        stateMachine.ChangeState<SuicideState>();
        return true;
    }

    private bool TryResting(ParkourBot bot)
    {
        if (!bot.checkRestDelay.Call() || !RandomExtension.Bool(bot.CalculationConfigs.RestRatio))
        {
            return false;
        }

        stateMachine.ChangeState<RestState>();
        return true;
    }
}
