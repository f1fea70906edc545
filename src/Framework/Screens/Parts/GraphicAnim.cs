namespace DARovozirev.Animation;

/// <summary>A part with a set of values for each of its two states.</summary>
public abstract class GraphicAnim<T> : BaseGraphicAnim where T : GraphicAnimConfigs, new()
{
    [Authored] private float delayPlay;
    [Authored] private T visibleConfigs = new();
    [Authored] private T hiddenConfigs = new();

    public T GetConfigs(GraphicState state) => state == GraphicState.Visible ? visibleConfigs : hiddenConfigs;

    public T GetOpositeConfigs(GraphicState state) => state == GraphicState.Visible ? hiddenConfigs : visibleConfigs;

    public override void SetState(GraphicState state) => ApplyConfigs(GetConfigs(state));

    public abstract void ApplyConfigs(T configs);

    /// <summary>Stops the part and gives it the values from which it tweens into a state.</summary>
    protected void Rewind(GraphicState state)
    {
        KillAnimation();
        ApplyConfigs(GetOpositeConfigs(state));
    }

    protected Tween AfterDelay(Action start) => CallAfter(delayPlay, start).OnRealTime();

    protected Tween StartTween(GraphicState state, Action? finish)
    {
        T configs = GetConfigs(state);
        return TweenTo(configs).WithEase(configs.Ease).OnRealTime().OnComplete(finish);
    }

    /// <summary>Starts the bare tween of the part's value.</summary>
    protected abstract Tween TweenTo(T configs);
}
