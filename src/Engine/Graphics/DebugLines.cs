namespace Brellum.Engine;

/// <summary>Collects what components draw for their authors. The game never shows it.</summary>
public sealed class DebugLines
{
    private readonly List<DebugShape> shapes = [];

    public static DebugLines Current => Host.Current.Graphics.DebugLines;

    public Color Color { get; set; } = Color.White;

    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    public IReadOnlyList<DebugShape> Shapes => shapes;

    /// <summary>Starts afresh and returns what the component's drawing hooks draw. A selected one runs both.</summary>
    public IReadOnlyList<DebugShape> Capture(Component component, bool isSelected = false)
    {
        shapes.Clear();
        Color = Color.White;
        Matrix = Matrix4x4.Identity;
        component.DrawDebug(isSelected);
        return [.. shapes];
    }

    /// <summary>What running components draw lasts for one frame.</summary>
    internal void BeginFrame() => shapes.Clear();

    public void Line(Vector3 from, Vector3 to) => shapes.Add(At(DebugShapeKind.Line, from) with { End = to });

    public void Sphere(Vector3 centre, float radius) => shapes.Add(At(DebugShapeKind.Sphere, centre) with { Radius = radius });

    public void WireSphere(Vector3 centre, float radius) => shapes.Add(At(DebugShapeKind.WireSphere, centre) with { Radius = radius });

    public void Cube(Vector3 centre, Vector3 size) => shapes.Add(At(DebugShapeKind.Cube, centre) with { Size = size });

    public void WireCube(Vector3 centre, Vector3 size) => shapes.Add(At(DebugShapeKind.WireCube, centre) with { Size = size });

    private DebugShape At(DebugShapeKind kind, Vector3 position) => new(kind, Color, Matrix, position);
}
