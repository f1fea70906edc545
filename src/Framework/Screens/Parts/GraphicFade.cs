namespace DARovozirev.Animation;

/// <summary>A part that fades its canvas group, without any delay.</summary>
public sealed class GraphicFade : GraphicAnim<GraphicFadeConfig>
{
    private CanvasGroup? group;

    private CanvasGroup Group => group ??= RequireComponent<CanvasGroup>();

    public override void PlayAnimation(GraphicState state, Action? finish) => PlayNow(state, finish);

    public override void ApplyConfigs(GraphicFadeConfig configs) => Group.Alpha = configs.Alpha;

    protected override Tween TweenTo(GraphicFadeConfig configs) => Group.TweenAlpha(configs.Alpha, configs.TimeDo);
}
