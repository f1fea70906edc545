/*
 * Checks the vector, angle and transform helpers with small figures that can be worked out by
 * hand. The first half is pure arithmetic and needs no host; the tests on searching, laying out
 * and turning build scene objects and therefore start one.
 */
using DARovozirev;

namespace Brellum.Framework.Tests;

public sealed class GeometryTests
{
    /// <summary>
    /// The corner is doubled on purpose to give a segment of zero length. The path is 6 + 4 = 10
    /// long.
    /// </summary>
    private static readonly List<Vector3> Bend = [new(0, 0, 0), new(6, 0, 0), new(6, 0, 0), new(6, 4, 0)];

    [Fact]
    public void A_polyline_is_sampled_round_its_corners_and_ends_once()
    {
        // Steps of 4 fall at 0, 4 and 8, the last being 2 up the second leg; addLast appends the
        // end at 10. Three points by count are 5 apart and reach the end by themselves, without a
        // duplicate.
        Assert.Equal([new(0, 0, 0), new(4, 0, 0), new(6, 2, 0), new(6, 4, 0)], Bend.SplitByDistance(4f, addLast: true));
        Assert.Equal([new(0, 0, 0), new(5, 0, 0), new(6, 4, 0)], Bend.SplitByCount(3));
        // A count of 1 still gives both ends, and a distance of zero gives an empty list.
        Assert.Equal([Bend[0], Bend[^1]], Bend.SplitByCount(1));
        Assert.Empty(Bend.SplitByDistance(0f, addLast: true));
    }

    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(3f, 3f)]
    [InlineData(9f, 6f)]
    public void A_segment_clamps_what_a_line_projects(float x, float onSegment)
    {
        var point = new Vector3(x, 5f, 1f);

        Assert.Equal(new Vector3(onSegment, 0, 0), point.ClosestPointOnLineSegment(Bend[0], Bend[1]));
        // Both ends are equal here, so the segment has no direction and the point itself is the
        // answer.
        Assert.Equal(Bend[1], point.ClosestPointOnLineSegment(Bend[1], Bend[2]));
        // The first argument is a direction, which need not have unit length, and the second a
        // point on the line. The result is not clamped, and a zero direction returns that point.
        Assert.Equal(new Vector3(x, 0, 0), point.GetProjectionPoint(new Vector3(2, 0, 0), Bend[1]));
        Assert.Equal(Bend[1], point.GetProjectionPoint(Vector3.Zero, Bend[1]));
    }

    /// <summary>
    /// From 350 to 10 is 20 forward, not 340 back. For an exact half turn the sign of the plain
    /// difference decides, and a full turn counts as equal.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 1f)]
    [InlineData(10f, 350f, -1f)]
    [InlineData(0f, 180f, 1f)]
    [InlineData(0f, -180f, -1f)]
    [InlineData(0f, 360f, 0f)]
    public void Angles_are_compared_the_short_way(float source, float other, float way) => Assert.Equal(way, source.CompareAngle(other));

    /// <summary>
    /// The size reaches out from the centre both ways, so X runs from 1 - 2 = -1 to 1 + 2 = 3. A
    /// point at exactly 3 is outside.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 1f, 1f, true)]
    [InlineData(1f, -1.9f, 4.9f, true)]
    [InlineData(3f, 1f, 1f, false)]
    [InlineData(1f, -2f, 1f, false)]
    [InlineData(1f, 1f, 5f, false)]
    [InlineData(3.1f, 1f, 1f, false)]
    public void A_box_reaches_its_size_to_each_side_and_its_faces_are_outside(float x, float y, float z, bool isInside) =>
        Assert.Equal(isInside, new Vector3(x, y, z).IsInRect(Vector3.One, new Vector3(2f, 3f, 4f)));

    [Fact]
    public void A_fan_lists_its_edges_first_and_rounding_goes_to_the_even_digit()
    {
        List<Vector3> fan = Vector3.Forward.GetConeDirections(30f, 2);

        // X is the sine of the angle: the edges at -30 and 30 degrees come first, then the two
        // steps at 0 and 30, so the right edge is listed twice.
        Assert.Equal([-0.5f, 0.5f, 0f, 0.5f], fan.ConvertAll(ray => ray.Round(3).X));
        // 0.125 and 0.375 are exact in binary and thus true ties, which go to the even digits 0.12
        // and 0.38.
        Assert.Equal(new Vector3(0.12f, 0.38f, 1.26f), new Vector3(0.125f, 0.375f, 1.26f).Round(2));
    }

    [Fact]
    public void One_search_goes_by_depth_and_the_other_by_branch()
    {
        using var host = new TestHost(("Stone", """
            children:
              - {name: BrokenStone, children: [{name: Stone deep, active: false}, {name: BrokenStone}]}
              - {name: Stone near}
            """));
        Transform root = host.Spawn("Stone").Transform;

        Assert.Null(root.FindObjectByName("Stone"));
        // The nearer level wins over the deeper "Stone deep". The list search goes down each
        // branch first, includes inactive objects and looks below an excluded "BrokenStone".
        Assert.Equal("Stone near", root.FindObjectByNameContain("Stone ")?.Name);
        Assert.Equal(["Stone deep", "Stone near"], root.FindObjectsByNameContain(["Stone"], ["Broken"]).ConvertAll(found => found.Name));
    }

    /// <summary>
    /// Four children 2 apart span 6, so the row starts at 0, -3 or -6.
    /// </summary>
    [Theory]
    [InlineData("First", 0f)]
    [InlineData("Middle", -3f)]
    [InlineData("Last", -6f)]
    public void Children_are_laid_out_from_the_anchor_and_filtered_by_distance(string mode, float start)
    {
        using var host = new TestHost(("Row", $$"""
            components:
              ObjectsSort: {sortMode: {{mode}}, sortByX: true, distanceBetweenX: 2, distanceBetweenY: 5}
            children: [{repeat: 4}]
            """));
        SceneObject row = host.Spawn("Row");
        row.RequireComponent<ObjectsSort>().Sort();
        List<Transform> children = row.Transform.ChildrenList();
        var first = new Vector3(start, 0f, 0f);

        Assert.Equal([start, start + 2f, start + 4f, start + 6f], children.ToVectors().ConvertAll(point => point.X));
        // From the first child the distances are 0, 2, 4 and 6. Both limits are exclusive, so only
        // 4 lies between 2 and 6, and only 6 is beyond 4.
        Assert.Equal([children[2]], children.InRange(first, 2f, 6f));
        Assert.Equal([children[3]], children.OutRange(first, 4f));
        // One unit to the right is equally far from the first two children; the earlier one wins.
        Assert.Equal((children[0], children[3]), (children.Nearest(first + Vector3.Right), children.GetFurthest(first)));
    }

    [Fact]
    public void A_character_turns_to_its_target_without_tilting()
    {
        using var host = new TestHost();
        Transform character = new SceneObject("Character").Transform;

        // The target's height is dropped, so the character faces right without looking up. A
        // target straight above leaves no horizontal direction, and the result is then the
        // identity.
        Assert.Equal(Vector3.Right, (character.GetCharacterLookRotation(new Vector3(3, 5, 0)) * Vector3.Forward).Round(4));
        Assert.Equal(Quaternion.Identity, character.GetCharacterLookRotation(Vector3.Up));
    }
}
