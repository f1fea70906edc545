using Rlgl = Raylib_cs.Rlgl;
using Attach = Raylib_cs.FramebufferAttachType;

namespace Brellum.Desktop;

/// <summary>The depth of what stands still, seen from the sun, around a focus. It is drawn again only when it is out of date.</summary>
internal sealed unsafe class SunShadows : IDisposable
{
    private const uint Texture2D = 0x0DE1;

    private static readonly delegate* unmanaged<int, uint*, void> CreateTextures = (delegate* unmanaged<int, uint*, void>)DriverCalls.Find("glGenTextures");
    private static readonly delegate* unmanaged<uint, uint, void> BindTexture = (delegate* unmanaged<uint, uint, void>)DriverCalls.Find("glBindTexture");
    private static readonly delegate* unmanaged<uint, uint, int, void> SetParameter = (delegate* unmanaged<uint, uint, int, void>)DriverCalls.Find("glTexParameteri");
    private static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> Allocate =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)DriverCalls.Find("glTexImage2D");

    /// <summary>The share of the radius that the focus may stray before the map is drawn again.</summary>
    private const float Slack = 0.16f;

    private readonly ShaderProgram depthOnly = new("depth.vert", "depth.frag");
    private readonly uint framebuffer = Rlgl.LoadFramebuffer();
    private readonly int resolution;
    private readonly uint texture;
    private Matrix4x4 projection;
    private Matrix4x4 toMap;
    private Vector3 centre;
    private Vector3 focus;
    private Vector3 sunDirection;
    private float radius;
    private bool isStale = true;

    /// <param name="resolution">The texels on a side of the map.</param>
    public SunShadows(int resolution)
    {
        this.resolution = resolution;
        texture = CreateMap(resolution);
        Rlgl.FramebufferAttach(framebuffer, texture, Attach.Depth, Raylib_cs.FramebufferAttachTextureType.Texture2D, 0);
        Raylib_cs.Raylib.SetTextureWrap(new Raylib_cs.Texture2D { Id = texture }, Raylib_cs.TextureWrap.Clamp);
    }

    /// <summary>Whether anything within the bounds can shade what lies within reach.</summary>
    public bool Covers(Bounds bounds) =>
        bounds.DistanceTo(centre) < radius || bounds.DistanceTo(centre + (sunDirection * (radius / 2f))) < radius;

    /// <summary>Whether shadows are shown on anything within the bounds.</summary>
    public bool FallOn(Bounds bounds) => bounds.DistanceTo(focus) < radius * (1f - Slack);

    public void NoteChange(Bounds bounds) => isStale |= Covers(bounds);

    /// <summary>Has the next <see cref="BeginIfStale"/> draw the map again, wherever its focus is.</summary>
    public void Forget() => isStale = true;

    /// <summary>Moves the focus. If this returns true, draw the casters and then go back to the target that was in use.</summary>
    public bool BeginIfStale(SceneView view, Vector3 newFocus, float newRadius)
    {
        focus = newFocus;
        if (!isStale && newRadius == radius && sunDirection == view.Sky.SunDirection && Vector3.Distance(focus, centre) < radius * Slack)
        {
            return false;
        }

        (centre, radius, sunDirection, isStale) = (focus, newRadius, view.Sky.SunDirection, false);

        // Moving by whole texels keeps the shadows' edges where they were.
        var fromSun = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Facing(-sunDirection)));
        float texel = 2f * radius / resolution;
        fromSun.Translation = -Vector3.Round(Vector3.Transform(centre, fromSun) / texel) * texel;
        projection = fromSun * Matrix4x4.CreateScale(1f / radius);
        toMap = projection * Matrix4x4.CreateTranslation(Vector3.One) * Matrix4x4.CreateScale(0.5f);

        UseMap();
        DrawState.Clear(Vector4.Zero);
        return true;
    }

    /// <summary>Makes the map the target, with its shader in use.</summary>
    public void UseMap()
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, resolution, resolution);
        DrawState.Opaque();
        depthOnly.Use(projection);
    }

    /// <summary>Hands the map to the shader in use.</summary>
    public void Bind(ShaderProgram shader)
    {
        float texel = 2f * radius / resolution;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        shader.Set("toShadowMap", toMap);
        shader.Set(
            "shadowArea",
            new Vector4(Vector3.Transform(focus, toMap), 2f / (1f - Slack)),
            new Vector4(resolution, texel, 2f * radius, 1f / resolution));
    }

    /// <summary>
    /// Sixteen bits of depth tell apart a few millimetres over the map's reach, which is plenty for a shadow, and every
    /// pixel in the sun reads four of them: that is half the memory of the window library's own depth texture, and quicker.
    /// </summary>
    private static uint CreateMap(int resolution)
    {
        if (CreateTextures is null || BindTexture is null || SetParameter is null || Allocate is null)
        {
            return Rlgl.LoadTextureDepth(resolution, resolution, false);
        }

        const int Depth16 = 0x81A5, Nearest = 0x2600;
        const uint DepthComponent = 0x1902, UnsignedShort = 0x1403, MinFilter = 0x2801, MagFilter = 0x2800;
        uint id;
        CreateTextures(1, &id);
        BindTexture(Texture2D, id);
        Allocate(Texture2D, 0, Depth16, resolution, resolution, 0, DepthComponent, UnsignedShort, null);
        SetParameter(Texture2D, MinFilter, Nearest);
        SetParameter(Texture2D, MagFilter, Nearest);
        BindTexture(Texture2D, 0);
        return id;
    }

    public void Dispose()
    {
        // The framebuffer takes its depth texture with it.
        Rlgl.UnloadFramebuffer(framebuffer);
        depthOnly.Dispose();
    }
}
