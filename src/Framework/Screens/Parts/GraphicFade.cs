/*
 * Fades between the alpha values of the two states, keeping the running tween in doingTween so
 * that it can be killed.
 */
namespace DARovozirev.Animation;

/// <summary>A part that fades its canvas group, without any delay.</summary>
public sealed class GraphicFade : GraphicAnim<GraphicFadeConfig>
{
    private CanvasGroup? group;
    private Tween? doingTween;

    private CanvasGroup Group => group ??= RequireComponent<CanvasGroup>();

    public override void PlayAnimation(GraphicState state, Action? finish)
    {
        // Must come before doingTween is replaced, since it kills the earlier tween through that
        // field.
        Rewind(state);
        doingTween = StartTween(state, finish);
    }

    public override void KillAnimation() => doingTween?.Kill();

    public override void ApplyConfigs(GraphicFadeConfig configs) => Group.Alpha = configs.Alpha;

    protected override Tween TweenTo(GraphicFadeConfig configs) => Group.TweenAlpha(configs.Alpha, configs.TimeDo);
}
