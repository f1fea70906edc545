using Raylib_cs;

namespace Brellum.Desktop;

/// <summary>Draws a host's whole frame into the window, pass by pass.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly Host host;
    private readonly UiRenderer ui;
    private readonly Action layOutScreens;
    private Viewpoint? view;

    public FrameRenderer(Host host)
    {
        this.host = host;
        World = new WorldRenderer(host);
        ui = new UiRenderer(host, picture => picture.Sprite is ModelSprite model ? World.Pictures.Find(model, picture.Size) : null);
        ui.Enrol(World.Rehearsal);
        layOutScreens = () => ui.Prepare(view);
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
        view = host.Graphics.MainCamera?.Viewpoint;

        // The screens are laid out while the driver works on what is near, unless they hid the world in the frame
        // before: they would then have to be laid out first to know whether it shows again. The world is drawn in
        // vain if a screen that hides it has just opened.
        bool isLaidOutMeanwhile = view is not null && !ui.HidesWorld;
        if (!isLaidOutMeanwhile)
        {
            ui.Prepare(view);
        }

        World.FollowScene();
        if (view is { } viewpoint && (isLaidOutMeanwhile || !ui.HidesWorld))
        {
            World.Draw(viewpoint, isLaidOutMeanwhile ? layOutScreens : null);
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
