namespace DARovozirev.Animation;

/// <summary>A part that slides between two anchored positions.</summary>
public sealed class GraphicMove : GraphicAnim<MoveConfigs>
{
    private UiRect? target;

    private UiRect Target => target ??= RequireComponent<UiRect>();

    public override void PlayAnimation(GraphicState state, Action? finish) => PlayAfterDelay(state, finish);

    public override void ApplyConfigs(MoveConfigs configs) => Target.AnchoredPosition = configs.AnchorPosition;

    protected override Tween TweenTo(MoveConfigs configs) => Target.TweenAnchoredPosition(configs.AnchorPosition, configs.TimeDo);
}
