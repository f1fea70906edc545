namespace Brellum.Desktop;

/// <summary>What fades in one view: characters close to the eye, and whatever stands in front of the one that the camera watches.</summary>
internal sealed class ViewFades
{
    /// <summary>What is nearer the eye than any of the watched body's box by more than this stands in front of it.</summary>
    private const float InFront = 0.1f;

    /// <summary>Room around the body's outline on the screen, as a share of its size.</summary>
    private const float Room = 1.1f;

    /// <summary>Of what stands in front, this share is left out: enough to see the character, and still see that something is there.</summary>
    private const float Strength = 0.8f;

    private readonly List<(Bounds Body, float Opacity)> nearBodies = [];
    private readonly Vector4[] uniforms = new Vector4[4];
    private readonly Vector3[] corners = new Vector3[5];
    private readonly Plane[] sides = new Plane[5];
    private bool hasSight;

    /// <summary>The <c>sight</c> array of the fading shaders.</summary>
    public ReadOnlySpan<Vector4> Uniforms => uniforms;

    public void Update(SceneView view, List<CameraFade> fades)
    {
        nearBodies.Clear();
        hasSight = false;
        uniforms[0] = new Vector4(view.Forward, -1f);
        uniforms[1] = new Vector4(view.Right, 0f);
        uniforms[2] = new Vector4(view.Up, 0f);
        uniforms[3] = new Vector4(1f, 1f, 0f, 0f);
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

    /// <summary>Whether any of the box may stand in front of the watched character.</summary>
    public bool InSight(Bounds box)
    {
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

    private static Plane Facing(Plane plane, Vector3 inside) =>
        Plane.DotCoordinate(plane, inside) >= 0f ? plane : new Plane(-plane.Normal, -plane.D);
}
