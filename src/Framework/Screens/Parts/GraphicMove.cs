namespace DARovozirev.Animation;

/// <summary>A part that slides between two anchored positions.</summary>
public sealed class GraphicMove : GraphicAnim<MoveConfigs>
{
    private UiRect? target;

    /// <summary>The pending delay first, then the tween that follows it.</summary>
    private Tween? moveTween;

    private UiRect Target => target ??= RequireComponent<UiRect>();

    public override void PlayAnimation(GraphicState state, Action? finish)
    {
        Rewind(state);
        moveTween = AfterDelay(() => moveTween = StartTween(state, finish));
    }

    public override void KillAnimation() => moveTween?.Kill();

    public override void ApplyConfigs(MoveConfigs configs) => Target.AnchoredPosition = configs.AnchorPosition;

    protected override Tween TweenTo(MoveConfigs configs) => Target.TweenAnchoredPosition(configs.AnchorPosition, configs.TimeDo);
}
