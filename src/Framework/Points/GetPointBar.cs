namespace DARovozirev.UI;

/// <summary>Lets collected points burst out as icons that fly into the bar, which pops at each arrival.</summary>
public sealed class GetPointBar : Component
{
    private const float LeastHopShare = 0.4f;
    private const float MostHopShare = 0.6f;
    private const float PopScale = 1.3f;
    private const float PopGrowSeconds = 0.1f;
    private const float PopSettleSeconds = 0.2f;

    /// <summary>Where the icons fly to, and what they look like.</summary>
    [Authored] private Image target = null!;
    [Authored] private Transform scaleTarget = null!;
    [Authored] private JumpIcon iconPrefab = null!;

    /// <summary>How much longer each icon travels than the one before.</summary>
    [Authored] private float timeIncrease = 0.15f;

    /// <summary>How long the first icon travels.</summary>
    [Authored] private float totalTimeRoot = 1f;
    private Tween? iconSeq;

    /// <summary><paramref name="stepFinish"/> runs at each arrival and <paramref name="finish"/> after the last.</summary>
    public void Get(int quantities, Vector3 position, Action? stepFinish, Action? finish) =>
        StartRoutine(IEGet(quantities, position, stepFinish, finish));

    public JumpIcon CreateIcon(Vector3 pos)
    {
        JumpIcon icon = PoolObjects.Ins.Spawn(iconPrefab);
        UiRect rect = icon.RequireComponent<UiRect>();
        rect.SetParent(Transform);
        rect.LocalScale = Vector3.One;
        rect.Position = pos;
        rect.SizeDelta = target.Rect.Size;
        icon.SetIcon(target.Sprite, setNative: true);
        icon.SetSize(target.Rect.Size);
        return icon;
    }

    public void DestinationSpring()
    {
        iconSeq?.Kill();
        scaleTarget.LocalScale = Vector3.One;
        iconSeq = Tween.Chain(
            scaleTarget.TweenScale(new Vector3(PopScale), PopGrowSeconds),
            scaleTarget.TweenScale(Vector3.One, PopSettleSeconds)).OnRealTime();
    }

    private IEnumerator<Wait> IEGet(int quantities, Vector3 position, Action? stepFinish, Action? finish)
    {
        int underWay = quantities;
        for (int i = 0; i < quantities; i++)
        {
            JumpIcon icon = CreateIcon(position);
            float totalTime = totalTimeRoot + (timeIncrease * i);
            float timeJump = Rng.Range(LeastHopShare, MostHopShare) * totalTime;
            icon.JumpMove(position, target.Transform.Position, timeJump, totalTime - timeJump, () =>
            {
                underWay--;
                stepFinish?.Invoke();
                icon.Recycle();
                DestinationSpring();
            });
        }

        yield return Wait.Until(() => underWay <= 0);
        finish?.Invoke();
    }
}
