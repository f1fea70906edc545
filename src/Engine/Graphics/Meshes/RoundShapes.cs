/*
 * Turns a profile, a run of points with normals, about the Y axis into loops of vertices that
 * MeshBuilder joins. AddTurned gets its points from Profile, which picks Curve, Cylinder or Lathe
 * by shape, while AddTorus sweeps an oval tube round the axis. Profiles must run from the bottom
 * up, since that order makes the triangles face outwards. Sizes must be above zero, as several
 * steps divide by them.
 */
namespace Brellum.Engine;

/// <summary>The shapes that are turned about the Y axis.</summary>
internal static class RoundShapes
{
    /// <summary>Players stand on discs wider than this and see their rims from close by.</summary>
    private const float WideDisc = 4f;

    private static ReadOnlySpan<int> SidesByLevel => [24, 16, 10, 6];

    private static ReadOnlySpan<int> StepsPerQuarterByLevel => [6, 4, 3, 2];

    private static ReadOnlySpan<int> TubeSidesByLevel => [10, 8, 6, 4];

    public static void AddTurned(MeshBuilder mesh, SolidForm form, int level)
    {
        int sides = form.Sides > 0 ? form.Sides : SidesByLevel[level] * (form.Size.X > WideDisc && level == 0 ? 2 : 1);
        var stretch = new Vector3(1f, 1f, form.Size.Z / form.Size.X);
        var loops = new List<MeshVertex[]>();
        foreach ((Vector2 point, Vector2 normal) in Profile(form, level))
        {
            var loop = new MeshVertex[sides];
            for (int i = 0; i < sides; i++)
            {
                Vector2 outwards = Outlines.Around((float)i / sides);
                // The normal is divided by the stretch to stay square to the squashed surface. At
                // 2 wide and 1 deep the stretch is 0.5, so the normal's Z doubles; AddTriangle
                // restores its length.
                loop[i] = new MeshVertex(Turn(point, outwards) * stretch, Turn(normal, outwards) / stretch);
            }

            loops.Add(loop);
        }

        // A lathe with fewer than two points gives no loops, and closing them would fail on
        // loops[0].
        mesh.AddLoops([.. loops], closeEnds: loops.Count > 0);
    }

    public static void AddTorus(MeshBuilder mesh, SolidForm form, int level)
    {
        float turns = form.Arc / 360f;
        int steps = form.Sides > 0 ? form.Sides : Math.Max(2, (int)MathF.Ceiling((SidesByLevel[level] + 2) * turns));
        int tubeSides = TubeSidesByLevel[level];
        // The limit of 0.24 keeps the hole open: at a width of 1 the tube's centre is 0.26 out,
        // which leaves a hole of radius 0.02.
        var tube = new Vector2(MathF.Min(form.Size.Y / 2f, form.Size.X * 0.24f), form.Size.Y / 2f);
        var centre = new Vector2((form.Size.X / 2f) - tube.X, 0f);
        var stretch = new Vector3(1f, 1f, form.Size.Z / form.Size.X);
        var loops = new MeshVertex[steps + 1][];
        for (int i = 0; i <= steps; i++)
        {
            Vector2 outwards = Outlines.Around(turns * i / steps);
            loops[i] = new MeshVertex[tubeSides];
            for (int j = 0; j < tubeSides; j++)
            {
                // These loops follow the turn and not the height, so the tube runs backwards to
                // keep its triangles facing outwards.
                Vector2 normal = Outlines.Around((float)-j / tubeSides);
                loops[i][j] = new MeshVertex(Turn(centre + (normal * tube), outwards) * stretch, Turn(normal / tube, outwards) / stretch);
            }
        }

        // At a full turn the last loop lies on the first, so only a shorter arc has ends to close.
        mesh.AddLoops(loops, closeEnds: turns < 1f);
    }

    private static Vector3 Turn(Vector2 profile, Vector2 outwards) => new(profile.X * outwards.X, profile.Y, profile.X * outwards.Y);

    private static List<(Vector2 Point, Vector2 Normal)> Profile(SolidForm form, int level)
    {
        Vector2 half = form.Size.XY / 2f;
        int steps = StepsPerQuarterByLevel[level];

        // With fewer than two steps a capsule would end in points.
        int capSteps = Math.Max(2, steps - 1);
        // Caps are round while there is height for them; a capsule lower than it is wide gets
        // flattened ones that share a centre.
        var cap = new Vector2(half.X, MathF.Min(half.X, half.Y));
        var capCentre = new Vector2(0f, half.Y - cap.Y);
        return form.Shape switch
        {
            SolidShape.Sphere => Curve(Vector2.Zero, half, -0.25f, 0.25f, Math.Max(3, (2 * steps) - (level / 2))),
            SolidShape.Dome => Curve(new Vector2(0f, -half.Y), new Vector2(half.X, form.Size.Y), 0f, 0.25f, steps),
            SolidShape.Capsule => [.. Curve(-capCentre, cap, -0.25f, 0f, capSteps), .. Curve(capCentre, cap, 0f, 0.25f, capSteps)],
            SolidShape.Cone => Cylinder(form with { Taper = 1f }, level),
            SolidShape.Cylinder => Cylinder(form, level),
            _ => Lathe(form.Points.Items, half),
        };
    }

    private static List<(Vector2, Vector2)> Curve(Vector2 centre, Vector2 radii, float fromTurns, float toTurns, int steps)
    {
        var curve = new List<(Vector2, Vector2)>();
        for (int i = 0; i <= steps; i++)
        {
            Vector2 direction = Outlines.Around(float.Lerp(fromTurns, toTurns, (float)i / steps));
            curve.Add((centre + (direction * radii), (direction / radii).Normalized));
        }

        return curve;
    }

    private static List<(Vector2, Vector2)> Cylinder(SolidForm form, int level)
    {
        Vector2 half = form.Size.XY / 2f;
        var bottom = new Vector2(half.X * MathF.Min(1f, 1f + form.Taper), -half.Y);
        var top = new Vector2(half.X * MathF.Min(1f, 1f - form.Taper), half.Y);
        Vector2 side = Outlines.NormalOf(bottom, top);
        int steps = Outlines.BevelSteps(form, level);
        // Atan2Pi counts half turns, so a side that faces 45 degrees upwards gives 0.25, which is
        // 0.125 of a whole turn.
        float sideTurns = float.Atan2Pi(side.Y, side.X) / 2f;

        // The circle that touches both the side and the end, as large as the bevel asks and the end has room for.
        List<(Vector2, Vector2)> Edge(Vector2 corner, float up, float fromTurns, float toTurns)
        {
            float insetPerRadius = (1f - (up * side.Y)) / side.X;
            // The second limit keeps the bevels of both ends from overlapping on the side, the
            // third keeps the circle's centre from crossing the axis. At the tip of a cone
            // corner.X is 0, so the radius is too and the tip stays a point.
            float radius = MathF.Min(MathF.Min(form.Bevel, half.Y * side.X), corner.X / insetPerRadius);
            return steps == 0 || radius <= 0f
                ? [(corner, side)]
                : Curve(corner - (radius * new Vector2(insetPerRadius, up)), new Vector2(radius), fromTurns, toTurns, steps);
        }

        return [.. Edge(bottom, -1f, -0.25f, sideTurns), .. Edge(top, 1f, sideTurns, 0.25f)];
    }

    private static List<(Vector2, Vector2)> Lathe(Vector2[] given, Vector2 half)
    {
        // The mirrored points make Fit centre on the axis, so radii are only scaled: 1 and 3 with
        // a half width of 0.5 become 0.167 and 0.5.
        Vector2[] mirrored = Array.ConvertAll(given, point => point with { X = -point.X });
        Vector2[] points = Outlines.Fit([.. given, .. mirrored], 2f * half)[..given.Length];
        if (points is [var first, .., var last] && first.Y > last.Y)
        {
            Array.Reverse(points);
        }

        var profile = new List<(Vector2, Vector2)>();
        Vector2 EdgeNormal(int i) => i < 0 || i + 1 >= points.Length ? Vector2.Zero : Outlines.NormalOf(points[i], points[i + 1]);
        for (int i = 0; i + 1 < points.Length; i++)
        {
            // Each edge adds both its ends, so an inner point comes twice and a sharp corner keeps
            // two normals. AddTriangle drops the empty strip between the copies.
            profile.Add((points[i], Outlines.Soften(EdgeNormal(i), EdgeNormal(i - 1))));
            profile.Add((points[i + 1], Outlines.Soften(EdgeNormal(i), EdgeNormal(i + 1))));
        }

        return profile;
    }
}
