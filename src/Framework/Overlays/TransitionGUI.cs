namespace DARovozirev.GUI;

/// <summary>A curtain that fades in, holds while what is behind it is swapped, and fades out, all on real time.</summary>
public sealed class TransitionGUI : Singleton<TransitionGUI>
{
    private readonly TransitionSettings settings = new();
    [Authored] private float timeOpen;
    [Authored] private float timeWait;
    [Authored] private float timeClose;
    [Authored] private Image curtain = null!;
    private Routine? run;

    public bool IsShowing { get; set; }

    /// <summary>Starts a run. One under way stops and leaves its pending callbacks to the new one.</summary>
    public TransitionSettings ShowTransition()
    {
        run?.Stop();
        run = StartRoutine(IETransition());
        return settings;
    }

    protected override void OnFirstFrame() => curtain.SceneObject.SetActive(IsShowing);

    private IEnumerator<Wait> IETransition()
    {
        curtain.CatchesPointer = true;
        IsShowing = true;
        curtain.SceneObject.SetActive(true);
        curtain.SetAlpha(0f);
        yield return FadeTo(1f, timeOpen);

        settings.CallbackOpenComplete();
        yield return Wait.RealSeconds(timeWait);

        settings.CallbackClose();
        curtain.CatchesPointer = false;
        yield return FadeTo(0f, timeClose);

        curtain.SceneObject.SetActive(false);
        IsShowing = false;
        settings.CallbackFinish();
    }

    private Wait FadeTo(float alpha, float seconds) => Wait.For(curtain.TweenAlpha(alpha, seconds).WithEase(Ease.InOutSine).OnRealTime());
}
