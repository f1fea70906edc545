using Xunit.Abstractions;

namespace Brellum.Game.Tests;

/// <summary>What a player sees of a piece is what holds the player up, and what holds nothing does not look like a step.</summary>
public sealed class PieceShapeTests(ITestOutputHelper output)
{
    /// <summary>How far a drawn face may lie outside the colliders, or a collider's top outside the drawing.</summary>
    private const float Tolerance = 0.1f;

    /// <summary>Faces tilted less than this from level read as a floor.</summary>
    private const float FlatNormal = 0.96f;

    /// <summary>A flat top this wide, and this much of its solid's width, takes a foot.</summary>
    private const float FootWidth = 0.6f;

    private const float FootShare = 0.4f;

    private const float FootHalf = 0.12f;

    /// <summary>Faces tilted less than this from level can be walked up.</summary>
    private const float WalkableNormal = 0.9f;

    /// <summary>What lies no higher than this over its piece's floor is walked over, not stepped onto.</summary>
    private const float Underfoot = 0.3f;

    /// <summary>Faces that look this far down are undersides, out of a player's reach.</summary>
    private const float Underside = -0.3f;

    /// <summary>How far above a floor a player's body and jump reach, and how far below its rim the feet do.</summary>
    private const float ReachAbove = 4.6f;

    private const float ReachBelow = 0.5f;

    private const float TopSpacing = 0.5f;

    /// <summary>A solid is part of what holds the player when this much of it lies on or inside the colliders; less is trim.</summary>
    private const float HeldShare = 0.3f;

    /// <summary>Bevels round off the rims of tops, and a player's feet are wider than that.</summary>
    private const float EdgeInset = 0.2f;

    /// <summary>
    /// Pieces whose drawing and colliders do not yet agree. Each is still tried, and fails once it agrees, so that it is
    /// taken off this list and held to the rule from then on.
    /// </summary>
    private static readonly HashSet<string> StillToMend = [];

    public static TheoryData<string> Pieces
    {
        get
        {
            TheoryData<string> pieces = [];
            foreach (string path in ShippedContent.Library.ListPaths())
            {
                if ((path.StartsWith("Kit/", StringComparison.Ordinal) || path.StartsWith("Scenery/", StringComparison.Ordinal))
                    && ShippedContent.Library.Find<Entity>(path) is SceneObject)
                {
                    pieces.Add(path);
                }
            }

            return pieces;
        }
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_is_solid_where_it_is_drawn(string path)
    {
        SceneObject piece = ShippedContent.Library.Require<SceneObject>(path);
        List<ConvexShape> colliders = piece.GetComponentsInChildren<Collider>(includeInactive: true)
            .FindAll(collider => !collider.IsTrigger)
            .ConvertAll(collider => collider.Shape);
        List<DrawnFace> faces = DrawnFaces.Of(piece);
        List<float> floors = Floors(colliders);
        List<string> faults = [];

        foreach (List<DrawnFace> solid in BySolid(faces))
        {
            string name = $"{solid[0].Solid.SceneObject.Name} {solid[0].Solid.Shape} {solid[0].Solid.Size:0.00}";
            float worst = 0f;
            Vector3 worstAt = default;
            float heldArea = 0f;
            float area = 0f;
            foreach (DrawnFace face in solid)
            {
                area += face.Area;
                heldArea += GapTo(colliders, face.Centre) <= Tolerance ? face.Area : 0f;
                foreach (Vector3 point in (ReadOnlySpan<Vector3>)[face.A, face.B, face.C, face.Centre])
                {
                    float gap = GapTo(colliders, point);
                    if (face.Normal.Y > Underside && gap > worst && IsInReach(floors, point.Y, point.Y))
                    {
                        (worst, worstAt) = (gap, point);
                    }
                }
            }

            bool isHeld = heldArea >= area * HeldShare;
            if (isHeld && worst > Tolerance && IsWiderThanAFoot(solid))
            {
                faults.Add($"{name} stands {worst:0.00} out of its colliders at {worstAt:0.0}");
            }
            else if (!isHeld && LooksLikeAStep(solid, floors) is Vector3 top)
            {
                faults.Add($"{name} looks like a step at {top:0.0} and holds nothing");
            }
        }

        foreach (ConvexShape collider in colliders)
        {
            foreach (Vector3 point in TopOf(collider))
            {
                float? drawn = HighestUnderFoot(faces, point);
                if (drawn is null || drawn < point.Y - Tolerance)
                {
                    faults.Add($"a collider's top at {point:0.0} is drawn {(drawn is null ? "nowhere" : $"at {drawn:0.00}")}");
                    break;
                }
            }
        }

        output.WriteLine(string.Join("\n", faults));
        if (StillToMend.Contains(path))
        {
            Assert.NotEmpty(faults);
        }
        else
        {
            Assert.Empty(faults);
        }
    }

    /// <summary>
    /// The heights that a player stands at on or beside a piece: its origin, which is its foot or its top, and the tops and
    /// feet of its colliders.
    /// </summary>
    private static List<float> Floors(List<ConvexShape> colliders)
    {
        List<float> floors = [0f];
        foreach (ConvexShape collider in colliders)
        {
            floors.Add(collider.Bounds.Max.Y);
            floors.Add(collider.Bounds.Min.Y);
        }

        return floors;
    }

    private static bool IsInReach(List<float> floors, float low, float high) =>
        floors.Exists(floor => high >= floor - ReachBelow && low <= floor + ReachAbove);

    private static List<List<DrawnFace>> BySolid(List<DrawnFace> faces)
    {
        Dictionary<Solid, List<DrawnFace>> bySolid = [];
        foreach (DrawnFace face in faces)
        {
            if (!bySolid.TryGetValue(face.Solid, out List<DrawnFace>? list))
            {
                bySolid[face.Solid] = list = [];
            }

            list.Add(face);
        }

        return [.. bySolid.Values];
    }

    private static float GapTo(List<ConvexShape> colliders, Vector3 point)
    {
        float gap = float.PositiveInfinity;
        colliders.ForEach(collider => gap = MathF.Min(gap, collider.GapTo(point).Distance));
        return gap;
    }

    /// <summary>
    /// Where the solid has a flat top that takes a foot, raised above the floor: a face of a flat-sided shape that a foot
    /// fits on, or a flat that is wide and spans much of the solid, as the top of a shelf does. The top of a ball is not
    /// a floor, however large.
    /// </summary>
    private static Vector3? LooksLikeAStep(List<DrawnFace> solid, List<float> floors)
    {
        Matrix4x4 axes = solid[0].Solid.ShapeMatrix * solid[0].Solid.Transform.WorldMatrix;
        Vector3 across = Vector3.Normalize(axes.X.AsVector3());
        Vector3 along = Vector3.Normalize(axes.Z.AsVector3());
        bool isRound = solid[0].Solid.Shape is SolidShape.Sphere or SolidShape.Dome or SolidShape.Capsule or SolidShape.Torus or SolidShape.Rock;
        (Vector2 Min, Vector2 Max) whole = (new(float.MaxValue), new(float.MinValue));
        (Vector2 Min, Vector2 Max) flat = whole;
        Vector3? top = null;
        foreach (DrawnFace face in solid)
        {
            float low = MathF.Min(face.A.Y, MathF.Min(face.B.Y, face.C.Y));
            float high = MathF.Max(face.A.Y, MathF.Max(face.B.Y, face.C.Y));
            bool isOnTop = face.Centre.Y > Underfoot && IsInReach(floors, low, high);
            bool isFlat = face.Normal.Y >= FlatNormal && isOnTop;
            foreach (Vector3 corner in (ReadOnlySpan<Vector3>)[face.A, face.B, face.C])
            {
                var spread = new Vector2(Vector3.Dot(corner, across), Vector3.Dot(corner, along));
                whole = (Vector2.Min(whole.Min, spread), Vector2.Max(whole.Max, spread));
                flat = isFlat ? (Vector2.Min(flat.Min, spread), Vector2.Max(flat.Max, spread)) : flat;
            }

            top = isFlat ? face.Centre : top;
            if (!isRound && face.Normal.Y >= WalkableNormal && isOnTop && face.Width >= FootWidth)
            {
                return face.Centre;
            }
        }

        Vector2 flatSize = flat.Max - flat.Min;
        Vector2 share = flatSize / (whole.Max - whole.Min);
        return MathF.Min(flatSize.X, flatSize.Y) >= FootWidth && MathF.Min(share.X, share.Y) >= FootShare ? top : null;
    }

    /// <summary>How high the drawing reaches under a foot put down at a point: cracks narrower than a foot do not count.</summary>
    private static float? HighestUnderFoot(List<DrawnFace> faces, Vector3 point)
    {
        float? highest = null;
        foreach (Vector2 step in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY, Vector2.One, -Vector2.One])
        {
            float? drawn = DrawnFaces.HighestOver(faces, new Vector2(point.X, point.Z) + (step * FootHalf));
            highest = drawn > highest || highest is null ? drawn : highest;
        }

        return highest;
    }

    /// <summary>Grass, spots and knobs are trim, which a player expects to brush through.</summary>
    private static bool IsWiderThanAFoot(List<DrawnFace> solid)
    {
        Matrix4x4 axes = solid[0].Solid.ShapeMatrix * solid[0].Solid.Transform.WorldMatrix;
        return MathF.Min(axes.X.AsVector3().Length(), axes.Z.AsVector3().Length()) >= FootWidth;
    }

    /// <summary>Points over the top of an upright collider, kept in from its rounded edge.</summary>
    private static List<Vector3> TopOf(ConvexShape collider)
    {
        List<Vector3> points = [];
        if ((collider.Rotation * Vector3.UnitY).Y < 0.7f)
        {
            return points;
        }

        Vector3 half = collider.HalfSize - new Vector3(EdgeInset);
        int across = Math.Max(1, (int)MathF.Ceiling(half.X / TopSpacing));
        int along = Math.Max(1, (int)MathF.Ceiling(half.Z / TopSpacing));
        for (int i = -across; i <= across; i++)
        {
            for (int j = -along; j <= along; j++)
            {
                var local = new Vector3(i * half.X / across, collider.HalfSize.Y + collider.Rounding, j * half.Z / along);
                if (!collider.IsCylinder || new Vector2(local.X, local.Z).Length() <= half.X)
                {
                    points.Add(collider.Center + (collider.Rotation * local));
                }
            }
        }

        return points;
    }
}
