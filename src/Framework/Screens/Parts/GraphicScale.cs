namespace DARovozirev.Animation;

/// <summary>A part that grows and shrinks.</summary>
public sealed class GraphicScale : GraphicAnim<ScaleConfigs>
{
    /// <summary>The pending delay first, then the tween that follows it.</summary>
    private Tween? doingTween;

    public override void PlayAnimation(GraphicState state, Action? finish)
    {
        if (!mustWait)
        {
            finish?.Invoke();
        }

        Rewind(state);
        doingTween = AfterDelay(() => doingTween = StartTween(state, mustWait ? finish : null));
    }

    public override void KillAnimation() => doingTween?.Kill();

    public override void ApplyConfigs(ScaleConfigs configs) => Transform.LocalScale = configs.Scale;

    protected override Tween TweenTo(ScaleConfigs configs) => Transform.TweenScale(configs.Scale, configs.TimeDo);
}
