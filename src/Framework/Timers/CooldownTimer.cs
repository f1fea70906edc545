namespace DARovozirev;

/// <summary>Lets something happen at most once per delay of game time. A fresh timer is due at once.</summary>
public class CooldownTimer
{
    /// <summary>Measures each delay from the latest physics step.</summary>
    [Authored] private bool fixedTime;
    private float nextTime;

    public float CurrentTime => fixedTime ? Clock.StepTime : Clock.Time;

    public bool CanCall => Clock.Time > nextTime;

    /// <summary>Tells whether the timer is due, and if so starts the next delay.</summary>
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

    /// <summary>Negative once the timer is due.</summary>
    public float GetTimeLeft() => nextTime - Clock.Time;
}
