namespace DARovozirev.Animation;

/// <summary>A part that grows and shrinks.</summary>
public sealed class GraphicScale : GraphicAnim<ScaleConfigs>
{
    public override void PlayAnimation(GraphicState state, Action? finish)
    {
        if (!mustWait)
        {
            finish?.Invoke();
        }

        PlayAfterDelay(state, mustWait ? finish : null);
    }

    public override void ApplyConfigs(ScaleConfigs configs) => Transform.LocalScale = configs.Scale;

    protected override Tween TweenTo(ScaleConfigs configs) => Transform.TweenScale(configs.Scale, configs.TimeDo);
}
