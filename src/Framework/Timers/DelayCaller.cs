namespace DARovozirev;

/// <summary>The older form of <see cref="FixedCooldownTimer"/>.</summary>
[Obsolete("Use FixedCooldownTimer Instead", DiagnosticId = ObsoleteWarning)]
public sealed class DelayCaller : Caller
{
    [Authored] private float timeDelay;

    /// <summary>Measures each delay from the latest physics step.</summary>
    [Authored] private bool fixedTime;

    public DelayCaller()
    {
    }

    public DelayCaller(float timeDelay) => this.timeDelay = timeDelay;

    public float CurrentTime => fixedTime ? Clock.StepTime : Clock.Time;

    public void SetDelayTime(float time) => timeDelay = time;

    public void SetTimeDelay(float time) => timeDelay = time;

    public override void ResetNextTime() => SetNextTime(CurrentTime + timeDelay);
}
