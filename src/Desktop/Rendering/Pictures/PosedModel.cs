/*
 * Collects the enabled solids of a template, finds a viewpoint that frames them, and then sorts
 * them for drawing. Plain opaque solids are merged into a few geometries, and the rest are listed
 * one by one in Others. The order matters: the framing needs the collected solids, and the merging
 * needs the finished viewpoint and bounds to choose its detail.
 */
namespace Brellum.Desktop;

/// <summary>A template's solids, framed for a picture and merged. Made off the main thread, and without bringing the template to life.</summary>
internal sealed class PosedModel
{
    private const float FieldOfView = 28f;
    private const float Margin = 1.08f;

    /// <summary>A sprite is smaller than the window, so a share of its height calls for less detail.</summary>
    private const float DetailShare = 0.8f;

    private readonly List<(PlacedSolid Placed, Solid Solid)> solids = [];

    public PosedModel(SceneObject template, ModelSprite sprite)
    {
        // The template's own transform is left out, so where it stands does not affect the
        // picture.
        Collect(template, Matrix4x4.Identity);
        var points = new List<Vector3>();
        foreach ((PlacedSolid placed, Solid solid) in solids)
        {
            foreach (MeshVertex vertex in solid.Meshes[SolidMeshes.Levels - 2].Vertices)
            {
                points.Add(Vector3.Transform(vertex.Position, placed.Matrix));
            }

            // A default value means that nothing has been counted yet; joining with it would pull
            // the origin in.
            Bounds = Bounds == default ? placed.Bounds : Bounds.With(placed.Bounds);
        }

        var rotation = Quaternion.FromEuler(sprite.Pitch, sprite.Yaw, 0f);
        if (sprite.FocusRadius > 0f)
        {
            Vector3 up = rotation * (Vector3.Up * sprite.FocusRadius);
            Vector3 right = rotation * (Vector3.Right * sprite.FocusRadius);
            // Four points of a circle that faces the viewer replace the model's own, so the focus
            // alone decides the framing.
            points = [sprite.Focus + up, sprite.Focus - up, sprite.Focus + right, sprite.Focus - right];
        }

        Viewpoint tight = Viewpoint.Framing([.. points], rotation, FieldOfView, sprite.Size.X / sprite.Size.Y);
        // The eye stays put and only the angle changes: 30.24 degrees at zoom 1, 15.12 at zoom 2.
        Viewpoint = tight with { FieldOfView = FieldOfView * Margin / sprite.Zoom };
        // M22 over twice the distance is the share of the picture's height that one unit covers at
        // the model's centre.
        Merge(DetailShare * Viewpoint.Projection.M22 / (2f * Vector3.Distance(Viewpoint.Position, Bounds.Center)));
    }

    public Viewpoint Viewpoint { get; }

    public Bounds Bounds { get; }

    /// <summary>The opaque solids without a material.</summary>
    public List<Geometry> Plain { get; } = [new()];

    public List<(PlacedSolid Placed, Solid Solid)> Others { get; } = [];

    private void Collect(SceneObject part, Matrix4x4 matrix)
    {
        foreach (Component component in part.Components)
        {
            if (component is Solid { Enabled: true } solid)
            {
                solids.Add((new PlacedSolid(solid, matrix), solid));
            }
        }

        foreach (Transform child in part.Transform.Children)
        {
            // An inactive child takes its whole branch with it.
            if (child.SceneObject.IsActive)
            {
                Collect(child.SceneObject, child.LocalMatrix * matrix);
            }
        }
    }

    private void Merge(float scale)
    {
        foreach ((PlacedSolid placed, Solid solid) in solids)
        {
            if (!placed.IsOpaque || solid.Material is not null)
            {
                Others.Add((placed, solid));
                continue;
            }

            placed.AddTo(Plain[^1], scale);
            // Checked after adding, so the last geometry may stay empty.
            if (Plain[^1].IsFull)
            {
                Plain.Add(new Geometry());
            }
        }
    }
}
