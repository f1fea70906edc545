namespace DARovozirev;

/// <summary>Holds the base time scale and the counted pause, and hosts routines that must outlive a scene.</summary>
public sealed class QVEManager : AutoInstantiateSingletonQV<QVEManager>
{
    private const string TutorialPath = "ClickTutorial";

    private int numPaused;
    private ClickTutorial? tutorialPrefab;
    private bool isShowingClickTutorial;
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

    /// <summary>Pauses the game until the button has been pressed. A request made during another is dropped.</summary>
    public void ShowClickTutorial(Canvas canvas, Button button, Action? finish)
    {
        if (isShowingClickTutorial)
        {
            return;
        }

        ClickTutorial overlay = PoolObjects.Ins.Spawn(GetTutorialPrefab(), canvas.Transform);
        bool isHolding = false;

        // This request's own end: after it, the flag may already belong to a request that its finish made.
        bool hasEnded = false;
        isShowingClickTutorial = true;
        try
        {
            overlay.Show(button, () =>
            {
                if (hasEnded)
                {
                    return;
                }

                hasEnded = true;
                isShowingClickTutorial = false;
                if (isHolding)
                {
                    UnPause();
                }

                finish?.Invoke();
            });
        }
        catch
        {
            if (!hasEnded)
            {
                hasEnded = true;
                isShowingClickTutorial = false;
            }

            overlay.Recycle();
            throw;
        }

        // Only once the overlay stands, so that one that cannot be shown neither holds the game nor turns later requests away.
        if (!hasEnded)
        {
            isHolding = true;
            Pause();
        }
    }

    public ClickTutorial GetTutorialPrefab()
    {
        tutorialPrefab = Resources.Load<ClickTutorial>(TutorialPath);
        return tutorialPrefab ?? throw ContentException.Missing<ClickTutorial>(TutorialPath);
    }

    protected override void SetUp()
    {
        base.SetUp();
        timeScale = 1f;
    }
}
