/*
 * Supplies the two legs of a round trip, out to Path.Second and back to Path.First, and draws both
 * ends for debugging.
 */
namespace DARovozirev.Animation;

/// <summary>Moves its object back and forth. Reversing it changes only the end it starts from: each leg keeps its timing.</summary>
public sealed class ComplexYoyoAnimation : TwoPointAnim
{
    private const float StartMarkExtraRadius = 0.2f;

    public override bool MustStartInEnable => false;

    public override void Stop() => Halt();

    protected override IEnumerator<Wait> IERoundTrip()
    {
        // Reversing swaps the timing pairs between the legs: with timeDo1 = 1 and timeDo2 = 3,
        // this leg gets 1 normally and 3 when reversed.
        yield return Wait.For(IEMove(Path.Second, reverse ? timeDo2 : timeDo1, reverse ? timeStay2 : timeStay1));
        yield return Wait.For(IEMove(Path.First, reverse ? timeDo1 : timeDo2, reverse ? timeStay1 : timeStay2));
    }

    protected override void OnDrawDebug()
    {
        // The path's points are relative to the parent, which is needed to turn them into world
        // points.
        if (Transform.Parent is not { } parent)
        {
            return;
        }

        Vector3 first = parent.ToWorldPoint(Path.First);
        Vector3 second = parent.ToWorldPoint(Path.Second);
        DebugLines lines = DebugLines.Current;
        lines.Line(first, second);
        lines.Color = Color.Yellow;
        lines.Sphere(first, gizmosSize + StartMarkExtraRadius);
        lines.Color = Color.Green;
        lines.Sphere(second, gizmosSize);
    }
}
