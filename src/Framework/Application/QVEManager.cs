namespace DARovozirev;

/// <summary>Holds the base time scale and the counted pause, and hosts routines that must outlive a scene.</summary>
public sealed class QVEManager : AutoInstantiateSingletonQV<QVEManager>
{
    private int numPaused;
    private float timeScale = 1f;

    /// <summary>The speed of the unpaused game. Setting it takes effect at once, even during a pause.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            timeScale = value;
            Clock.TimeScale = value;
        }
    }

    public bool IsPaused => numPaused > 0;

    public void Pause()
    {
        Clock.TimeScale = 0f;
        numPaused++;
    }

    public void UnPause()
    {
        numPaused--;
        if (numPaused <= 0)
        {
            Clock.TimeScale = timeScale;
        }
    }

    protected override void SetUp()
    {
        base.SetUp();
        timeScale = 1f;
    }
}
