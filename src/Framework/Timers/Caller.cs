namespace DARovozirev;

/// <summary>The base of the older family of cooldowns, which behave like the current one and stand apart from it.</summary>
public class Caller
{
    /// <summary>The warning for using the older family. It has an id of its own so that it can be silenced alone.</summary>
    internal const string ObsoleteWarning = "QV0001";

    private float nextTime;

    public bool CanCall => Clock.Time > nextTime;

    /// <summary>Tells whether the caller is due, and if so starts the next delay.</summary>
    public bool Call()
    {
        if (!CanCall)
        {
            return false;
        }

        ResetNextTime();
        return true;
    }

    public virtual void ResetNextTime() { }

    public void SetNextTime(float nextTime) => this.nextTime = nextTime;

    /// <summary>Negative once the caller is due.</summary>
    public float GetTimeLeft() => nextTime - Clock.Time;
}
