namespace Brellum.Engine;

/// <summary>Turns the running game's screens and signs into triangles for a renderer. A host without one pays for none of it.</summary>
public sealed class UiPainter
{
    private readonly UiSystem ui;
    private readonly CanvasPainter canvases;
    private readonly WorldSignPainter signs;

    public UiPainter(Host host)
    {
        // Loaded now, because the first text would otherwise wait behind a scene that is loading in the background.
        Typeface face = host.Options.Content.Require<Typeface>(host.Options.Typeface);
        ui = host.Ui;
        Atlas = new UiAtlas(host.Display.Size);
        canvases = new CanvasPainter(Screens, Atlas, face);
        signs = new WorldSignPainter(World, Atlas, face);
    }

    public UiAtlas Atlas { get; }

    /// <summary>Texts and sprites that stand in the scene, in world coordinates.</summary>
    public UiDrawList World { get; } = new();

    /// <summary>The canvases, in pixels from the window's lower left corner.</summary>
    public UiDrawList Screens { get; } = new();

    /// <summary>Fills both lists for this frame; the world's stays empty without a view.</summary>
    public void Paint(Viewpoint? view)
    {
        Atlas.BeginFrame();
        World.Clear();
        Screens.Clear();
        foreach (Canvas canvas in ui.Canvases)
        {
            canvases.Paint(canvas);
        }

        if (view is { } viewpoint)
        {
            signs.Paint(ui, viewpoint);
        }
    }
}
