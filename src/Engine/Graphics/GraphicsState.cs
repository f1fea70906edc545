namespace Brellum.Engine;

/// <summary>What a host has to show. The game writes it, and a renderer, if there is one, follows it.</summary>
public sealed class GraphicsState
{
    /// <summary>A visual has begun to run.</summary>
    public event Action<Visual>? Shown;

    public event Action<Visual>? Hidden;

    /// <summary>A running visual has another shape, colour or material.</summary>
    public event Action<Visual>? Changed;

    public Material? SkyMaterial { get; set; }

    public Color FogColor { get; set; } = new(0.8f, 0.92f, 1f);

    public Camera? MainCamera => Cameras.Count > 0 ? Cameras[0] : null;

    public DebugLines DebugLines { get; } = new();

    /// <summary>The characters that fade near the camera, and the one that it watches.</summary>
    public List<CameraFade> Fades { get; } = [];

    internal List<Camera> Cameras { get; } = [];

    internal void NoteShown(Visual visual) => Shown?.Invoke(visual);

    internal void NoteHidden(Visual visual) => Hidden?.Invoke(visual);

    internal void NoteChanged(Visual visual) => Changed?.Invoke(visual);
}
