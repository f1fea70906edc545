using System.Collections.Concurrent;
using System.Threading;

namespace Brellum.Engine;

/// <summary>
/// The meshes of one form of solid, from fine to coarse. Each fills a unit cube and is made when first asked for, on any thread.
/// </summary>
public sealed class SolidMeshes
{
    public const int Levels = 4;

    // Held weakly, so that the shapes of a world go with it.
    private static readonly ConcurrentDictionary<SolidForm, WeakReference<SolidMeshes>> ByForm = new();

    private readonly TriangleMesh?[] levels = new TriangleMesh?[Levels];
    private TriangleMesh? plateFaces;
    private readonly SolidForm form;
    private bool isPrepared;

    private SolidMeshes(SolidForm form) => this.form = form;

    public TriangleMesh this[int level] => levels[level] ??= Build(level);

    /// <summary>
    /// The coarsest level of a flat shape without its edges, for a plate seen from so far off that they would be
    /// narrower than a pixel.
    /// </summary>
    public TriangleMesh PlateFaces => plateFaces ??= Build(Levels - 1, leavesOutEdges: true);

    /// <summary>Makes every level in the background.</summary>
    public void Prepare()
    {
        if (!isPrepared)
        {
            isPrepared = true;
            ThreadPool.QueueUserWorkItem(static meshes => meshes.BuildAll(), this, preferLocal: false);
        }
    }

    internal static SolidMeshes Of(SolidForm form)
    {
        form = form.Canonical();
        if (!ByForm.TryGetValue(form, out WeakReference<SolidMeshes>? known) || !known.TryGetTarget(out SolidMeshes? meshes))
        {
            meshes = new SolidMeshes(form);
            ByForm[form] = new WeakReference<SolidMeshes>(meshes);
        }

        return meshes;
    }

    private void BuildAll()
    {
        for (int level = 0; level < Levels; level++)
        {
            levels[level] ??= Build(level);
        }

        if (form.Shape is SolidShape.Prism or SolidShape.Star)
        {
            plateFaces ??= Build(Levels - 1, leavesOutEdges: true);
        }
    }

    private TriangleMesh Build(int level, bool leavesOutEdges = false)
    {
        var mesh = new MeshBuilder(form.Size, form.Faceted || form.Shape is SolidShape.Rock or SolidShape.Crag, form.OpenTop) { LeavesOutEdges = leavesOutEdges };
        Action<MeshBuilder, SolidForm, int> add = form.Shape switch
        {
            SolidShape.Box => FlatShapes.AddBox,
            SolidShape.Wedge => FlatShapes.AddWedge,
            SolidShape.Prism => FlatShapes.AddPrism,
            SolidShape.Star => FlatShapes.AddStar,
            SolidShape.Rock => StoneShapes.AddRock,
            SolidShape.Crag => StoneShapes.AddCrag,
            SolidShape.Torus => RoundShapes.AddTorus,
            _ => RoundShapes.AddTurned,
        };
        add(mesh, form, level);
        return mesh.Build();
    }
}
