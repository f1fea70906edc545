/*
 * Adds a constant delay to the base timer's current time whenever Call succeeds. Changing the
 * delay leaves a wait that is already running untouched.
 */
namespace DARovozirev;

/// <summary>A cooldown whose delay is the same each time.</summary>
public sealed class FixedCooldownTimer : CooldownTimer
{
    [Authored] private float timeDelay;

    public FixedCooldownTimer()
    {
    }

    public FixedCooldownTimer(float timeDelay) => this.timeDelay = timeDelay;

    public void SetDelayTime(float time) => timeDelay = time;

    public void SetTimeDelay(float time) => timeDelay = time;

    public override void ResetNextTime() => SetNextTime(CurrentTime + timeDelay);
}
