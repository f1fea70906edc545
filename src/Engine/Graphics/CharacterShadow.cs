namespace Brellum.Engine;

/// <summary>A soft disc on whatever is straight beneath the object, whose origin is at the character's feet.</summary>
public sealed class CharacterShadow : Visual
{
    /// <summary>The ground is sought from a little above the feet, which may be a little within it.</summary>
    private const float CastLift = 0.5f;
    private const float Hover = 0.04f;
    private const float StepTolerance = 0.3f;
    private const float SteepestNormal = 0.3f;
    private const int EdgeHalvings = 4;

    /// <summary>The shadow shrinks and pales over this height, but only so far: a player aims by it.</summary>
    private const float FadeHeight = 6f;
    private const float ShareWhenHigh = 0.72f;

    [Authored] public float Radius { get; set; } = 0.55f;

    [Authored] public float Opacity { get; set; } = 0.5f;

    /// <summary>How far down the ground may be.</summary>
    [Authored] public float Reach { get; set; } = 40f;

    /// <summary>The patch on the ground, if there is any. Each spoke gets the share of its length that has ground beneath it.</summary>
    public ShadowPatch? Project(Span<float> spokes)
    {
        Vector3 origin = Transform.DrawMatrix.Translation + (Vector3.Up * CastLift);
        if (!Physics.CastRay(origin, Vector3.Down, Reach, LayerMask.Default, out CastHit ground) || ground.Normal.Y < SteepestNormal)
        {
            return null;
        }

        float share = float.Lerp(1f, ShareWhenHigh, Maths.Fraction(CastLift, FadeHeight, ground.Distance));
        var patch = new ShadowPatch(ground.Point + (Vector3.Up * Hover), ground.Normal, Radius * share, Opacity * share);
        for (int i = 0; i < ShadowPatch.SpokeCount; i++)
        {
            spokes[i] = HasGround(patch.PointOn(i, 1f)) ? 1f : FindEdge(patch, i);
        }

        return patch;
    }

    private static bool HasGround(Vector3 point) =>
        Physics.CastRay(point + (Vector3.Up * StepTolerance), Vector3.Down, 2f * StepTolerance, LayerMask.Default, out _);

    private static float FindEdge(ShadowPatch patch, int spoke)
    {
        float supported = 0f;
        float step = 0.5f;
        for (int i = 0; i < EdgeHalvings; i++, step /= 2f)
        {
            supported += HasGround(patch.PointOn(spoke, supported + step)) ? step : 0f;
        }

        return supported;
    }
}
