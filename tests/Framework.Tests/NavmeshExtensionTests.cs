/*
 * Measures and compares paths over a small nav mesh: a square of ground, an islet cut off by a
 * gap, and a point far from both. The host is created by the field initialiser, before the
 * constructor lays the ground and runs two frames, and only then do the tests ask for paths.
 */
using DARovozirev;

namespace Brellum.Framework.Tests;

public sealed class NavmeshExtensionTests : IDisposable
{
    private static readonly Vector3 Islet = new(0f, 0f, 9f);
    private static readonly Vector3 Nowhere = new(50f, 0f, 0f);

    private readonly TestHost host = new();

    public NavmeshExtensionTests()
    {
        var ground = new NavGround();
        // The ground reaches 5 units from the centre and the islet begins at 8, so no path crosses
        // the gap.
        ground.Box(Vector3.Zero, new(10f, 1f, 10f));
        ground.Box(Islet, new(2f, 1f, 2f));
        host.RunFrames(2);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Paths_are_measured_as_far_as_they_get_and_a_failed_sample_has_none()
    {
        Assert.Empty(Vector3.Zero.GetPath(Nowhere, 5f));
        // The path towards the islet stops 0.35 short of the rim at 5, and that partial length is
        // what is returned.
        Assert.Equal(4.65f, Vector3.Zero.TotalNavmeshPathMagnitude(Islet, 5f), 0.01f);
        Assert.Equal(Islet, new[] { Nowhere, Vector3.Right, Islet }.GetFurthestInNav(Vector3.Zero, 5f));
        // HasPath wants a complete path, so the islet gives false although a partial length to it
        // can be measured.
        Assert.Equal(
            [true, false, false],
            [Vector3.Zero.HasPath(Vector3.Right), Vector3.Zero.HasPath(Islet), Nowhere.HasPath(Vector3.Zero)]);
    }

    [Fact]
    public void The_nearest_by_path_is_one_with_no_path_at_all()
    {
        Transform[] candidates = Array.ConvertAll([Islet, Vector3.Right * 3f, Nowhere], At);

        // An unreachable candidate measures 0, which beats the 3 units of the second one. Without
        // it the second wins over the islet's 4.65.
        Assert.Same(candidates[2], candidates.GetNearestInNav(Vector3.Zero, 5f));
        Assert.Same(candidates[1], candidates[..2].GetNearestInNav(Vector3.Zero, 5f));
    }

    [Fact]
    public void Whether_a_way_exists_and_how_long_it_is_are_asked_of_points_as_they_stand()
    {
        Vector3 lifted = Vector3.Up * 1.5f;
        // The ramp is both tilted and turned, so its two points differ in height and lie along no
        // world axis, yet a way exists in both directions.
        Transform ramp = new NavGround().Box(new(40f, 3f, -30f), new(4f, 1f, 6f), new(-20f, 37f, 0f)).Transform;
        host.RunFrames(2);
        (Vector3 rampLow, Vector3 rampHigh) = (ramp.ToWorldPoint(new(0.3f, 0f, -2f)), ramp.ToWorldPoint(new(-0.7f, 0f, 2.1f)));

        Assert.Equal(
            [false, false, true, true],
            [lifted.HasPath(Vector3.Right), Vector3.Right.HasPath(lifted), rampLow.HasPath(rampHigh), rampHigh.HasPath(rampLow)]);
        Assert.Equal(
            [1f, 0f],
            [At(Vector3.Zero).TotalNavmeshPathMagnitude(Vector3.Right), At(lifted).TotalNavmeshPathMagnitude(Vector3.Right)]);
    }

    [Fact]
    public void A_fan_of_probes_goes_forward_then_left_and_right_and_stops_at_the_rim()
    {
        // Two steps cover the half circle at 90 degrees each, to the left and then to the right.
        // Both sides end at the back, which is why it appears twice, and the asked length of 9 is
        // cut to 4.65.
        Vector3[] directions = [Vector3.Forward, Vector3.Left, Vector3.Right, Vector3.Back, Vector3.Back];

        Assert.Equal(
            Array.ConvertAll(directions, direction => direction * 4.65f),
            Vector3.Zero.GetMovablePoints(0f, 2, 9f),
            (expected, actual) => Vector3.Distance(expected, actual) < 0.01f);
    }

    private static Transform At(Vector3 position)
    {
        Transform transform = new SceneObject("Candidate").Transform;
        transform.Position = position;
        return transform;
    }
}
