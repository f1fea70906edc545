using Raylib_cs;

namespace Brellum.Desktop;

/// <summary>Draws a host's whole frame into the window, pass by pass.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly Host host;
    private readonly UiRenderer ui;

    public FrameRenderer(Host host)
    {
        this.host = host;
        World = new WorldRenderer(host);
        ui = new UiRenderer(host, picture => picture.Sprite is ModelSprite model ? World.Pictures.Find(model, picture.Size) : null);
        ui.Enrol(World.Rehearsal);
    }

    public WorldRenderer World { get; }

    /// <summary>Whether work in the background is still to come.</summary>
    public bool IsBusy => World.Pictures.IsBusy || !World.Rehearsal.IsOver;

    public void Draw()
    {
        Raylib.BeginDrawing();
        World.Stream.BeginFrame();

        // Pictures come first, while the driver has nothing of the window's frame to finish, so that they wait for nothing.
        World.Pictures.Develop();
        World.Pictures.Advance();

        // Nothing holds up the first picture.
        if (host.Clock.FrameCount > 1)
        {
            World.Rehearsal.Advance();
        }

        RenderTarget.UseWindow();
        Viewpoint? view = host.Graphics.MainCamera?.Viewpoint;
        ui.Prepare(view);
        World.FollowScene();
        if (view is { } viewpoint && !ui.HidesWorld)
        {
            World.Draw(viewpoint);
        }
        else
        {
            DrawState.Clear(Vertex.Channels(host.Graphics.FogColor));
        }

        ui.Draw(view);

        RenderTarget.UseWindow();
    }

    public void Dispose()
    {
        ui.Dispose();
        World.Dispose();
    }
}
