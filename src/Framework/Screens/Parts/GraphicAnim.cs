namespace DARovozirev.Animation;

/// <summary>A part with a set of values for each of its two states.</summary>
public abstract class GraphicAnim<T> : BaseGraphicAnim where T : GraphicAnimConfigs, new()
{
    [Authored] private float delayPlay;
    [Authored] private T visibleConfigs = new();
    [Authored] private T hiddenConfigs = new();

    /// <summary>The pending delay first, then the tween that follows it.</summary>
    private Tween? doingTween;

    public T GetConfigs(GraphicState state) => state == GraphicState.Visible ? visibleConfigs : hiddenConfigs;

    public T GetOpositeConfigs(GraphicState state) => state == GraphicState.Visible ? hiddenConfigs : visibleConfigs;

    public override void KillAnimation() => doingTween?.Kill();

    public override void SetState(GraphicState state) => ApplyConfigs(GetConfigs(state));

    public abstract void ApplyConfigs(T configs);

    /// <summary>Starts the bare tween of the part's value.</summary>
    protected abstract Tween TweenTo(T configs);

    protected void PlayNow(GraphicState state, Action? finish)
    {
        Rewind(state);
        StartTween(GetConfigs(state), finish);
    }

    protected void PlayAfterDelay(GraphicState state, Action? finish)
    {
        Rewind(state);
        doingTween = CallAfter(delayPlay, () => StartTween(GetConfigs(state), finish)).OnRealTime();
    }

    private void Rewind(GraphicState state)
    {
        KillAnimation();
        ApplyConfigs(GetOpositeConfigs(state));
    }

    private void StartTween(T configs, Action? finish) =>
        doingTween = TweenTo(configs).WithEase(configs.Ease).OnRealTime().OnComplete(finish);
}
