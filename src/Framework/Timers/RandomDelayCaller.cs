/*
 * Draws a new delay between two bounds whenever the base's Call succeeds, and hands the base the
 * absolute time at which it ends.
 */
namespace DARovozirev;

/// <summary>The older form of <see cref="RandomCooldownTimer"/>.</summary>
[Obsolete("Use RandomCooldownTimer Instead", DiagnosticId = ObsoleteWarning)]
public sealed class RandomDelayCaller : Caller
{
    [Authored] private float timeDelayMin;
    [Authored] private float timeDelayMax;

    /// <summary>Measures each delay from the latest physics step.</summary>
    [Authored] private bool fixedTime;

    public RandomDelayCaller()
    {
    }

    public RandomDelayCaller(float timeDelayMin, float timeDelayMax) => SetTime(timeDelayMin, timeDelayMax);

    public RandomDelayCaller(Pair<float> config) => SetConfig(config);

    public float CurrentTime => fixedTime ? Clock.StepTime : Clock.Time;

    public float TimeDelayMin => timeDelayMin;

    public float TimeDelayMax => timeDelayMax;

    public void SetTime(float timeMin, float timeMax) => (timeDelayMin, timeDelayMax) = (timeMin, timeMax);

    public void SetConfig(Pair<float> config) => SetTime(config.First, config.Second);

    /// <summary>
    /// The delay may start from the physics step's time, while the base compares with Clock.Time.
    /// With a step at 10.00, a clock at 10.01 and a delay of 2, about 1.99 seconds remain.
    /// </summary>
    public override void ResetNextTime() => SetNextTime(CurrentTime + Rng.Range(timeDelayMin, timeDelayMax));
}
