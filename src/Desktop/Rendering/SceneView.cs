namespace Brellum.Desktop;

/// <summary>One look at the world: the eye, the light and the time, as the passes and their shaders need them.</summary>
public sealed class SceneView
{
    /// <summary>Times are wrapped so that the shaders keep their precision in a long game.</summary>
    private const float TimeWrap = 3600f;

    private readonly Plane[] sides = new Plane[4];
    private readonly Vector4[] uniforms = new Vector4[11];
    private bool isOrthographic;
    private float magnification;

    public SkyTexture Sky { get; } = new();

    public Color FogColor { get; private set; }

    public Vector3 Eye { get; private set; }

    public Vector3 Forward { get; private set; }

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>Game time.</summary>
    public float Time { get; private set; }

    public bool IsOrthographic => isOrthographic;

    /// <summary>Points at the sun's disc.</summary>
    public Vector3 SunPlace { get; private set; }

    /// <summary>The <c>scene</c> array of <c>scene.glsl</c>.</summary>
    public ReadOnlySpan<Vector4> Uniforms => uniforms;

    public void Set(Viewpoint viewpoint, Material? sky, Color fogColor, float time, bool hasFog = true, Vector3? sunDirection = null)
    {
        Sky.Show(sky);
        Sky.SunDirection = sunDirection ?? Sky.SunDirection;
        FogColor = fogColor;
        Time = time;
        Eye = viewpoint.Position;
        Forward = viewpoint.Rotation * Vector3.Forward;
        Right = viewpoint.Rotation * Vector3.Right;
        Up = viewpoint.Rotation * Vector3.Up;
        ViewProjection = viewpoint.View * viewpoint.Projection;
        isOrthographic = viewpoint.OrthographicSize is not null;
        magnification = viewpoint.Projection.M22;
        (float sine, float cosine) = MathF.SinCos(Sky.SunHeight * Maths.RadiansPerDegree);
        SunPlace = (Sky.SunDirection.Flat.Normalized * cosine) + (Vector3.Up * sine);

        var columns = Matrix4x4.Transpose(ViewProjection);
        sides[0] = Plane.Normalize(new Plane(columns.W + columns.X));
        sides[1] = Plane.Normalize(new Plane(columns.W - columns.X));
        sides[2] = Plane.Normalize(new Plane(columns.W + columns.Y));
        sides[3] = Plane.Normalize(new Plane(columns.W - columns.Y));

        ReadOnlySpan<Vector4> values =
        [
            new(Eye, time % TimeWrap),
            new(Sky.SunDirection, hasFog ? 1f / Sky.FogDistance : 0f),
            new(SunPlace, 0f),
            Vertex.Channels(Sky.SunLight),
            Vertex.Channels(Sky.SunHalo),
            Vertex.Channels(Sky.SkyLight),
            Vertex.Channels(Sky.BounceLight),
            Vertex.Channels(fogColor),
            Vertex.Channels(Sky.Horizon),
            Vertex.Channels(Sky.Middle),
            Vertex.Channels(Sky.Zenith),
        ];
        values.CopyTo(uniforms);
    }

    /// <summary>Whether any of a sphere may be within the view.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        foreach (Plane side in sides)
        {
            if (Plane.DotCoordinate(side, centre) < -radius)
            {
                return false;
            }
        }

        return true;
    }

    public bool Sees(Bounds box)
    {
        foreach (Plane side in sides)
        {
            if (Plane.DotCoordinate(side, box.Center) < -Vector3.Dot(Vector3.Abs(side.Normal), box.Size / 2f))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The share of the view's height that one unit takes up at a distance.</summary>
    public float ScaleAt(float distance) => magnification / (isOrthographic ? 2f : 2f * MathF.Max(distance, Viewpoint.Near));
}
