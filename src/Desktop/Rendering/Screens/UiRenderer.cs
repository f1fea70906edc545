/*
 * Turns the painter's two lists, world signs and screens, into draw calls. Prepare paints the
 * lists and brings the atlas texture up to date, so it has to run before Draw in a frame. Draw
 * then sends each list to its own mesh and goes through its batches, changing texture between
 * them. The painter's atlas and the texture on the card mirror each other and are replaced
 * together.
 */
using Raylib_cs;

namespace Brellum.Desktop;

/// <summary>Draws the signs that stand in the world and then the screens, each in one call unless it shows rendered pictures.</summary>
/// <param name="findPicture">The texture of a rendered sprite, bottom row first and premultiplied; none while it is not ready.</param>
internal sealed unsafe class UiRenderer(Host host, Func<RenderedPicture, uint?> findPicture) : IDisposable
{
    private readonly ShaderProgram shader = new("ui.vert", "ui.frag");
    private readonly UiMesh worldMesh = new();
    private readonly UiMesh screenMesh = new();
    private UiPainter painter = new(host);
    private uint atlas = CreateAtlas(UiAtlas.SideFor(host.Display.Size));

    public bool HidesWorld => painter.Screens.HidesAllBehind;

    /// <summary>Works out what <see cref="Draw(Viewpoint?)"/> will draw.</summary>
    public void Prepare(Viewpoint? view)
    {
        // The atlas only grows; a smaller window keeps the larger one. A new painter starts with a
        // new atlas, so the old texture must go too, or patches would land in a texture of another
        // size.
        if (UiAtlas.SideFor(host.Display.Size) > painter.Atlas.Side)
        {
            Rlgl.UnloadTexture(atlas);
            painter = new UiPainter(host);
            atlas = CreateAtlas(painter.Atlas.Side);
        }

        // Painting goes before the patches are taken, so that any it queues reach the texture
        // before Draw samples it.
        painter.Paint(view);
        while (painter.Atlas.Pending.TryDequeue(out AtlasPatch? patch))
        {
            fixed (byte* pixels = patch.Pixels)
            {
                Rlgl.UpdateTexture(atlas, patch.X, patch.Y, patch.OuterWidth, patch.OuterHeight, PixelFormat.UncompressedR8G8B8A8, pixels);
            }
        }
    }

    public void Draw(Viewpoint? view)
    {
        Vector2 windowSize = host.Display.Size;
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        if (view is { } viewpoint && !HidesWorld)
        {
            DrawState.SeeThrough();
            Draw(painter.World, worldMesh, viewpoint.View * viewpoint.Projection);
        }

        DrawState.Overlay();
        // The origin is the window's lower left corner with Y upwards, in the units of the
        // display's size.
        Draw(painter.Screens, screenMesh, Matrix4x4.CreateOrthographicOffCenter(0f, windowSize.X, 0f, windowSize.Y, -1f, 1f));
        DrawState.EndOverlay();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>The screens' own state needs no rehearsal, since the first picture has it.</summary>
    public void Enrol(Rehearsal rehearsal) => rehearsal.Add(() =>
    {
        RenderTarget.UseWindow();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        DrawState.SeeThrough();
        // The zero matrix gives the triangles no area, so the driver meets the shader and state
        // without anything showing.
        Draw(painter.Screens, worldMesh, viewProjection: default);
        Rlgl.SetBlendMode(BlendMode.Alpha);
    });

    public void Dispose()
    {
        shader.Dispose();
        worldMesh.Dispose();
        screenMesh.Dispose();
        Rlgl.UnloadTexture(atlas);
    }

    private static uint CreateAtlas(int side)
    {
        // No pixels are given, so this only reserves room that the patches fill later.
        uint id = Rlgl.LoadTexture(null, side, side, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Mipmaps = 1 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return id;
    }

    private void Draw(UiDrawList list, UiMesh mesh, in Matrix4x4 viewProjection)
    {
        // An empty list must stop here, since its mesh may not have a buffer yet.
        if (list.Vertices.IsEmpty)
        {
            return;
        }

        shader.Use(viewProjection);
        mesh.Use(list.Vertices);
        Rlgl.ActiveTextureSlot(0);
        foreach (UiBatch batch in list.Batches)
        {
            // A batch without a picture uses the atlas. One whose picture is not ready is left out
            // of this frame, and the other batches are still drawn.
            if ((batch.Picture is { } picture ? findPicture(picture) : atlas) is { } texture)
            {
                Rlgl.EnableTexture(texture);
                Rlgl.DrawVertexArray(batch.First, batch.Count);
            }
        }

        Rlgl.DisableVertexArray();
    }
}
