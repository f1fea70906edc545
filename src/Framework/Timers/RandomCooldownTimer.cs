/*
 * Draws a new delay between two bounds each time the base timer's Call succeeds. New bounds
 * therefore count only from the next reset.
 */
namespace DARovozirev;

/// <summary>A cooldown whose delay is drawn anew each time.</summary>
public sealed class RandomCooldownTimer : CooldownTimer
{
    [Authored] private float timeDelayMin;
    [Authored] private float timeDelayMax;

    public RandomCooldownTimer()
    {
    }

    public RandomCooldownTimer(float timeDelayMin, float timeDelayMax) => SetTime(timeDelayMin, timeDelayMax);

    public RandomCooldownTimer(Pair<float> config) => SetConfig(config);

    public float TimeDelayMin => timeDelayMin;

    public float TimeDelayMax => timeDelayMax;

    public void SetTime(float timeMin, float timeMax) => (timeDelayMin, timeDelayMax) = (timeMin, timeMax);

    public void SetConfig(Pair<float> config) => SetTime(config.First, config.Second);

    /// <summary>
    /// With bounds 2 and 5 and a current time of 10, the next due time lies between 12 and 15.
    /// </summary>
    public override void ResetNextTime() => SetNextTime(CurrentTime + Rng.Range(timeDelayMin, timeDelayMax));
}
