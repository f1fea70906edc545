namespace DARovozirev.Animation;

/// <summary>Moves its object back and forth along an axis, or one way again and again.</summary>
public sealed class YoYoAnimation : TwoPointAnim
{
    [Authored] private bool restart;

    public override bool MustStartInEnable => true;

    /// <summary>Glides back to the resting place.</summary>
    public override void Stop()
    {
        Halt();
        MoveTo(Root, timeDo1);
    }

    protected override IEnumerator<Wait> IERoundTrip()
    {
        yield return Wait.For(IEMove(Path.Second, timeDo1, timeStay1));
        if (restart)
        {
            Transform.LocalPosition = Path.First;
        }
        else
        {
            yield return Wait.For(IEMove(Path.First, timeDo2, timeStay2));
        }
    }

    protected override void OnDrawDebug()
    {
        if (Transform.Parent is { } parent)
        {
            DebugLines.Current.Sphere(parent.ToWorldPoint(Path.First), gizmosSize);
            DebugLines.Current.Sphere(parent.ToWorldPoint(Path.Second), gizmosSize);
        }
    }
}
