namespace DARovozirev;

/// <summary>Moves, turns and scales a transform between two poses.</summary>
public sealed class TransformToggler : BaseToggler
{
    [Authored] private Transform main = null!;
    [Authored] private float timeOpen;

    /// <summary>Makes <see cref="timeOpen"/> the speed of the move instead of its duration.</summary>
    [Authored] private bool setSpeedBase;
    [Authored] private Ease ease = Ease.Linear;
    [Authored] private TransformConfigs closeConfig = new();
    [Authored] private TransformConfigs openConfig = new();

    private string TweenId => field ??= $"toggle_{InstanceId}";

    /// <summary>Poses the toggler's own object, which need not be <see cref="main"/>.</summary>
    public override void SetState(bool isOpen)
    {
        Tween.KillAll(TweenId);
        (isOpen ? openConfig : closeConfig).PasteValueTo(Transform);
    }

    public override void Open(Action? finish) => TweenTo(openConfig, finish);

    public override void Close(Action? finish) => TweenTo(closeConfig, finish);

    protected override void OnDestroy() => Tween.KillAll(TweenId);

    private void TweenTo(TransformConfigs pose, Action? finish)
    {
        Tween.KillAll(TweenId);
        float moveSeconds = setSpeedBase && timeOpen > 0f ? Vector3.Distance(main.LocalPosition, pose.Position) / timeOpen : timeOpen;
        main.TweenLocalPosition(pose.Position, moveSeconds).WithEase(ease).WithId(TweenId).OnComplete(finish);
        main.TweenLocalRotation(pose.Angle, timeOpen).WithEase(ease).WithId(TweenId);
        main.TweenScale(pose.Scale, timeOpen).WithEase(ease).WithId(TweenId);
    }
}
