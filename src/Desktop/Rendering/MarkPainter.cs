/*
 * Gathers shadows, lines and particles, in that order, into one mesh stream and draws them with
 * the soft shader. Draw puts the shader in use before it adds anything, because asking the stream
 * for its geometry may already flush a full batch. Each mark asks once and adds its vertices to
 * that same geometry, so that its indices never reach across two batches.
 */
namespace Brellum.Desktop;

/// <summary>Draws the flat marks in the world: characters' shadows, lines and particles.</summary>
internal sealed class MarkPainter(MeshStream stream, ShaderProgram soft, ParticleField particleField)
{
    private const float ShadowRange = 60f;
    private const float ShadowHardness = 0.55f;

    /// <summary>Inlays, rugs and planks lie a little above their floor's collider. A shadow shows over this much more of them.</summary>
    private const float ShadowLift = 0.07f;
    /// <summary>
    /// Limits the pull when the eye is less than 0.7 above the patch, or below it, where the
    /// division would run away.
    /// </summary>
    private const float LongestShadowPull = 0.1f;

    private static readonly Vector3 ShadowColor = new(0.07f, 0.09f, 0.25f);

    private readonly ParticlePainter particles = new(stream, particleField);

    public List<CharacterShadow> Shadows { get; } = [];

    public List<LineStrip> Lines { get; } = [];

    public void Draw(SceneView view)
    {
        soft.UseSeeThrough(view);
        foreach (CharacterShadow shadow in Shadows)
        {
            AddShadow(view, shadow);
        }

        foreach (LineStrip line in Lines)
        {
            AddLine(view, line);
        }

        particles.Add(view);
        stream.Flush();
    }

    private void AddShadow(SceneView view, CharacterShadow shadow)
    {
        Bounds column = Bounds.Around(shadow.Transform.Position, new Vector3(shadow.Radius)).Swept(Vector3.Down * shadow.Reach);
        Span<float> spokes = stackalloc float[ShadowPatch.SpokeCount];
        // The cheap tests come first, so that only near shadows in view are projected. Project
        // also fills the spokes that shape the rim.
        if (column.DistanceTo(view.Eye) > ShadowRange || !view.Sees(column) || shadow.Project(spokes) is not { } patch)
        {
            return;
        }

        // Drawn nearer to the eye, the patch rises and yet keeps its place in the picture.
        float pull = ShadowLift / MathF.Max(view.Eye.Y - patch.Centre.Y, ShadowLift / LongestShadowPull);
        // With the eye 10 above the patch the pull is 0.007, which lifts the centre by 0.07. The
        // radius shrinks by the same share as the distance.
        patch = patch with { Centre = Vector3.Lerp(patch.Centre, view.Eye, pull), Radius = patch.Radius * (1f - pull) };

        Geometry geometry = stream.Geometry;
        var color = new Vector4(ShadowColor, patch.Opacity);
        // The centre goes in just before the rim, as JoinFan expects.
        geometry.Vertices.Add(new Vertex(patch.Centre, new Vector4(0f, 0f, ShadowHardness, 0f), color));
        for (int i = 0; i < spokes.Length; i++)
        {
            geometry.Vertices.Add(new Vertex(patch.PointOn(i, spokes[i]), new Vector4(ShadowPatch.Direction(i) * spokes[i], ShadowHardness, 0f), color));
        }

        geometry.JoinFan(spokes.Length);
    }

    private void AddLine(SceneView view, LineStrip line)
    {
        Matrix4x4 toWorld = line.Transform.DrawMatrix;
        Vector4 color = Vertex.Channels(line.Color * (line.Material?.Color ?? Color.White));
        Geometry geometry = stream.Geometry;
        List<Vector3> points = line.Points;
        for (int i = 0; i < points.Count; i++)
        {
            var point = Vector3.Transform(points[i], toWorld);
            // An inner point takes its direction from both neighbours, which smooths the bend; an
            // end point uses itself in place of the missing one.
            var along = Vector3.TransformNormal(points[Math.Min(i + 1, points.Count - 1)] - points[Math.Max(i - 1, 0)], toWorld);
            // At right angles to both the line and the eye's ray, so the ribbon turns its flat
            // side to the eye.
            Vector3 aside = Vector3.Cross(along, point - view.Eye).Normalized * (line.Width / 2f);
            geometry.Vertices.Add(new Vertex(point - aside, default, color));
            geometry.Vertices.Add(new Vertex(point + aside, default, color));
        }

        geometry.JoinGrid(points.Count, 2);
    }
}
