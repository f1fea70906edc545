namespace Brellum.Desktop;

/// <summary>What fades in one view: characters close to the eye, whatever stands in front of the one that the camera watches,
/// and what stands round an eye that is inside a solid, or close to one without a collider before that character, such as
/// a canopy.</summary>
internal sealed class ViewFades
{
    /// <summary>What is nearer the eye than any of the watched body's box by more than this stands in front of it.</summary>
    private const float InFront = 0.1f;

    /// <summary>Room around the body's outline on the screen, as a share of its size.</summary>
    private const float Room = 1.1f;

    /// <summary>Of what stands in front, this share is left out: enough to see the character, and still see that something is there.</summary>
    private const float Strength = 0.8f;

    /// <summary>Round an eye inside or close to a solid, what lies within this much of that solid's box fades: the neighbouring
    /// puffs of a canopy, which are what is seen from within it.</summary>
    private const float Around = 1f;

    /// <summary>A solid without a collider that comes this close to the eye before the watched character fades round it.</summary>
    public const float Near = 1.5f;

    /// <summary>The share left out of what stands round the eye, where nothing of it is worth seeing.</summary>
    private const float AroundStrength = 0.9f;

    /// <summary>Farther than anything is drawn.</summary>
    private const float Endless = 1e6f;

    private readonly List<(Bounds Body, float Opacity)> nearBodies = [];
    private readonly Vector4[] uniforms = new Vector4[6];
    private readonly Vector3[] corners = new Vector3[5];
    private readonly Plane[] sides = new Plane[5];
    private bool hasSight;
    private Vector3 eye;
    private Bounds? around;

    /// <summary>The <c>sight</c> array of the fading shaders.</summary>
    public ReadOnlySpan<Vector4> Uniforms => uniforms;

    public void Update(SceneView view, List<CameraFade> fades)
    {
        nearBodies.Clear();
        hasSight = false;
        (eye, around) = (view.Eye, null);
        uniforms[0] = new Vector4(view.Forward, -1f);
        uniforms[1] = new Vector4(view.Right, 0f);
        uniforms[2] = new Vector4(view.Up, 0f);
        uniforms[3] = new Vector4(1f, 1f, 0f, 0f);
        uniforms[4] = Vector4.Zero;
        uniforms[5] = new Vector4(0f, 0f, 0f, Endless);
        foreach (CameraFade fade in fades)
        {
            float opacity = fade.OpacityFrom(view.Eye);
            if (opacity < 1f)
            {
                nearBodies.Add((fade.Body, opacity));
            }

            if (fade.IsWatched && !hasSight)
            {
                LookAt(view, fade.Body);
            }
        }
    }

    /// <summary>The share of a solid that is drawn: less for one of a character near the eye.</summary>
    public float OpacityOf(Bounds solid)
    {
        float opacity = 1f;
        foreach ((Bounds body, float bodyOpacity) in nearBodies)
        {
            opacity = body.Contains(solid.Center) ? MathF.Min(opacity, bodyOpacity) : opacity;
        }

        return opacity;
    }

    /// <summary>Before anything fading is drawn: where the solid holds the eye, or stands close before the watched character
    /// with no collider to keep the camera out, what stands round the eye is to fade.</summary>
    /// <remarks>Only what comes this close in its box is looked at further, so a view with nothing near costs nothing.</remarks>
    public void NoteAround(TrackedSolid solid)
    {
        Bounds bounds = solid.Placed.Bounds;
        if (bounds.DistanceTo(eye) > Near || !solid.IsPlain)
        {
            return;
        }

        float distance = DistanceTo(solid.Solid.Shape, solid.Placed.Matrix, eye);
        bool isClose = distance <= Near && InSight(bounds) && solid.Solid.GetComponent<Collider>() is null or { IsTrigger: true };
        if (distance > 0f && !isClose)
        {
            return;
        }

        Bounds grown = around is { } before ? before.With(bounds.Grown(Around)) : bounds.Grown(Around);
        around = grown;
        uniforms[4] = new Vector4(grown.Min, AroundStrength);
        uniforms[5] = new Vector4(grown.Max, uniforms[5].W);
    }

    /// <summary>Whether any of the box may stand in front of the watched character or round the eye.</summary>
    public bool InSight(Bounds box)
    {
        if (around is { } near && near.Overlaps(box))
        {
            return true;
        }

        if (!hasSight)
        {
            return false;
        }

        foreach (Plane side in sides)
        {
            if (Plane.DotCoordinate(side, box.Center) < -Vector3.Dot(Vector3.Abs(side.Normal), box.Size / 2f))
            {
                return false;
            }
        }

        // The box is beyond one of its own faces from every corner of the sight, which the planes alone would miss.
        return !(AllBeyond(box.Max, 1f) || AllBeyond(box.Min, -1f));
    }

    private bool AllBeyond(Vector3 face, float outwards)
    {
        bool x = true, y = true, z = true;
        foreach (Vector3 corner in corners)
        {
            Vector3 beyond = (corner - face) * outwards;
            (x, y, z) = (x && beyond.X > 0f, y && beyond.Y > 0f, z && beyond.Z > 0f);
        }

        return x || y || z;
    }

    /// <summary>Finds the body's outline on the screen, as slopes from the eye, and the sight that reaches it.</summary>
    private void LookAt(SceneView view, Bounds body)
    {
        var low = new Vector2(float.MaxValue);
        Vector2 high = -low;
        float nearest = float.MaxValue;
        for (int i = 0; i < 8; i++)
        {
            Vector3 corner = new(i % 2 == 0 ? body.Min.X : body.Max.X, i / 2 % 2 == 0 ? body.Min.Y : body.Max.Y, i < 4 ? body.Min.Z : body.Max.Z);
            Vector3 fromEye = corner - view.Eye;
            float cornerDepth = Vector3.Dot(fromEye, view.Forward);
            if (cornerDepth <= Viewpoint.Near)
            {
                return;
            }

            Vector2 slope = new Vector2(Vector3.Dot(fromEye, view.Right), Vector3.Dot(fromEye, view.Up)) / cornerDepth;
            (low, high) = (Vector2.Min(low, slope), Vector2.Max(high, slope));
            nearest = MathF.Min(nearest, cornerDepth);
        }

        float reach = nearest - InFront;
        if (reach < 2f * Viewpoint.Near)
        {
            return;
        }

        Vector2 middle = (low + high) / 2f;
        Vector2 half = (high - low) / 2f * Room;
        uniforms[0] = new Vector4(view.Forward, reach);
        uniforms[1] = new Vector4(view.Right, middle.X);
        uniforms[2] = new Vector4(view.Up, middle.Y);
        uniforms[3] = new Vector4(half, Strength, 0f);
        uniforms[5].W = reach;

        corners[4] = view.Eye;
        for (int i = 0; i < 4; i++)
        {
            Vector2 slope = middle + (half * new Vector2(i % 3 == 0 ? -1f : 1f, i < 2 ? -1f : 1f));
            corners[i] = view.Eye + (reach * (view.Forward + (view.Right * slope.X) + (view.Up * slope.Y)));
        }

        // The corners run round the far end, so each side holds the eye and two neighbours; the far end faces the eye.
        Vector3 inside = (corners[0] + corners[2] + view.Eye) / 3f;
        for (int i = 0; i < 4; i++)
        {
            sides[i] = Facing(Plane.CreateFromVertices(view.Eye, corners[i], corners[(i + 1) % 4]), inside);
        }

        sides[4] = Facing(Plane.CreateFromVertices(corners[0], corners[1], corners[2]), inside);
        hasSight = true;
    }

    /// <summary>At most how far a point is from a solid of the shape that fills the unit cube which the matrix places, and
    /// 0 inside it. Shapes that leave much of their box empty are never near, so that the eye over a slope keeps the slope.</summary>
    private static float DistanceTo(SolidShape shape, in Matrix4x4 matrix, Vector3 point)
    {
        if (!Matrix4x4.Invert(matrix, out Matrix4x4 toUnit))
        {
            return float.MaxValue;
        }

        Vector3 local = Vector3.Transform(point, toUnit);
        Vector2 across = new(local.X, local.Z);
        Vector3 nearest = shape switch
        {
            SolidShape.Sphere => local.Length() > 0.5f ? local * (0.5f / local.Length()) : local,
            SolidShape.Box => Vector3.Clamp(local, new Vector3(-0.5f), new Vector3(0.5f)),
            SolidShape.Cylinder or SolidShape.Capsule when across.Length() > 0.5f =>
                new Vector3(across.X * 0.5f / across.Length(), Math.Clamp(local.Y, -0.5f, 0.5f), across.Y * 0.5f / across.Length()),
            SolidShape.Cylinder or SolidShape.Capsule => local with { Y = Math.Clamp(local.Y, -0.5f, 0.5f) },
            _ => new Vector3(float.NaN),
        };
        return float.IsNaN(nearest.X) ? float.MaxValue : nearest == local ? 0f : Vector3.Distance(Vector3.Transform(nearest, matrix), point);
    }

    private static Plane Facing(Plane plane, Vector3 inside) =>
        Plane.DotCoordinate(plane, inside) >= 0f ? plane : new Plane(-plane.Normal, -plane.D);
}
