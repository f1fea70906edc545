using Rlgl = Raylib_cs.Rlgl;

namespace Brellum.Desktop;

/// <summary>
/// Takes pictures of models with the world's own painters: at twice the size, and then shrunk for smooth edges. The two
/// steps fall in different frames, so that neither waits for the window's picture to be finished.
/// </summary>
internal sealed class PictureStudio(MeshStream stream, SolidPainter solids, SkyPainter sky) : IDisposable
{
    private const int Oversampling = 2;
    private const float ShadowRoom = 0.8f;

    /// <summary>Enough for the largest picture, which is smaller than the window.</summary>
    private const int ShadowResolution = 512;

    /// <summary>The light comes over the viewer's left shoulder, whichever way a model is seen.</summary>
    private static readonly Vector3 KeyLight = Vector3.Normalize(new Vector3(-0.45f, 0.7f, -0.55f));

    private readonly ShaderProgram shrink = new("shrink.vert", "shrink.frag");
    private readonly SceneView view = new();

    /// <summary>Its own map, which the window's frame may still be reading from, is left alone.</summary>
    private readonly SunShadows shadows = new(ShadowResolution);

    /// <summary>Draws the model at twice the size. Leaves another target in use.</summary>
    public RenderTarget Expose(PosedModel model, ModelSprite sprite, Vector2 size)
    {
        var large = new RenderTarget(size * Oversampling, hasDepth: true);
        List<GpuMesh> meshes = model.Plain.ConvertAll(geometry => new GpuMesh(geometry));
        large.Use();
        DrawState.Clear(Vector4.Zero);
        if (sprite.Sky is not null)
        {
            DrawSky(sprite);
        }

        view.Set(model.Viewpoint, sprite.Sky, Color.White, time: 0f, hasFog: false, Quaternion.FromEuler(0f, sprite.Yaw, 0f) * KeyLight);
        shadows.Forget();
        if (shadows.BeginIfStale(view, model.Bounds.Center, MathF.Max(1f, ShadowRoom * model.Bounds.Size.Length())))
        {
            meshes.ForEach(mesh => mesh.Draw(stream.Count));
        }

        large.Use();
        solids.UsePlain(view, withShadows: true, shadows);
        meshes.ForEach(mesh => mesh.Draw(stream.Count));
        meshes.ForEach(mesh => mesh.Dispose());
        model.Others.ForEach(other => solids.Add(view, other.Placed, other.Solid.Materials));
        solids.DrawOpaqueMaterials(view);
        DrawState.KeepingCoverage(() => solids.DrawSeeThrough(view));
        return large;
    }

    /// <summary>Shrinks what <see cref="Expose"/> drew into the picture, and lets go of it. Leaves another target in use.</summary>
    public RenderTarget Develop(RenderTarget large, Vector2 size)
    {
        using (large)
        {
            return Shrink(large, size);
        }
    }

    public void Enrol(Rehearsal rehearsal)
    {
        rehearsal.AddForWindow(shadows.UseMap);
        rehearsal.Add(() => Develop(new RenderTarget(Vector2.One, hasDepth: false), Vector2.One).Dispose());
    }

    public void Dispose()
    {
        shrink.Dispose();
        shadows.Dispose();
    }

    /// <summary>The model is seen from above, where there is only fog; the sky behind it is a view over the horizon.</summary>
    private void DrawSky(ModelSprite sprite)
    {
        var overHorizon = new Viewpoint(Vector3.Up * 10f, Quaternion.FromEuler(-17f, sprite.Yaw, 0f), 42f, sprite.Size.X / sprite.Size.Y);
        view.Sky.Show(sprite.Sky);
        view.Set(overHorizon, sprite.Sky, Color.Lerp(view.Sky.Horizon, Color.White, 0.35f), time: 0f);
        DrawState.Clear(Vertex.Channels(view.FogColor with { A = 1f }));
        DrawState.KeepingCoverage(() => sky.Draw(view));
        DrawState.ClearDepth();
    }

    private RenderTarget Shrink(RenderTarget large, Vector2 size)
    {
        var picture = new RenderTarget(size, hasDepth: false);
        picture.Use();
        shrink.UseOpaque(view);
        Rlgl.EnableTexture(large.Texture);
        stream.Geometry.AddQuad(Vector3.Zero, Vector3.Right, Vector3.Up, Vector4.One);
        stream.Flush();
        return picture;
    }
}
