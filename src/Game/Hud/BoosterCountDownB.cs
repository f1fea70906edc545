/// <summary>A badge that shows the time a booster has left.</summary>
public sealed class BoosterCountDownB : Component
{
    [Authored] private BoosterData booster = null!;
    [Authored] private Image avatar = null!;
    [Authored] private CountDownGroup countDown = null!;

    /// <summary>
    /// Reaching zero does not hide the countdown; only a state event with false does.
    /// </summary>
    public void ToggleUse(bool isUse) => countDown.SceneObject.SetActive(isUse);

    public void OnUpdateState(BoosterData booster, bool isUse)
    {
        if (!this.booster.HasSameID(booster))
        {
            return;
        }

        ToggleUse(isUse);
        // When use ends, the countdown is just hidden. The next use restarts it from the full
        // TimeUse.
        if (isUse)
        {
            countDown.CountDown(booster.TimeUse);
        }
    }

    protected override void OnFirstFrame()
    {
        avatar.Sprite = booster.Avatar;
        ToggleUse(false);
        BoosterManager.OnUpdateBoosterState += OnUpdateState;
    }
}
