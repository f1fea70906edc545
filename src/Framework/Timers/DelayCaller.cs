namespace DARovozirev;

/// <summary>The older form of <see cref="FixedCooldownTimer"/>.</summary>
[Obsolete("Use FixedCooldownTimer Instead", DiagnosticId = ObsoleteWarning)]
public sealed class DelayCaller : Caller
{
    [Authored] private float timeDelay;

    public DelayCaller()
    {
    }

    public DelayCaller(float timeDelay) => this.timeDelay = timeDelay;

    public void SetDelayTime(float time) => timeDelay = time;

    public void SetTimeDelay(float time) => timeDelay = time;

    public override void ResetNextTime() => SetNextTime(CurrentTime + timeDelay);
}
