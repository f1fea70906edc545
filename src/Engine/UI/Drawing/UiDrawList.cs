/*
 * Collects facets as one flat list of triangles, split into batches wherever the picture changes.
 * Add moves and clips a facet, fans it into triangles and extends the last batch, so that the
 * batches cover the vertices in drawing order without gaps.
 */
using System.Runtime.InteropServices;

namespace Brellum.Engine;

/// <summary>Triangles in the order in which they are drawn.</summary>
public sealed class UiDrawList
{
    private readonly List<UiVertex> vertices = [];
    private readonly List<UiBatch> batches = [];

    internal UiDrawList()
    {
    }

    /// <summary>
    /// A view into the list's own storage, not to be held across an Add or Clear.
    /// </summary>
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>The triangles fill the window, and nothing shows through them.</summary>
    public bool HidesAllBehind { get; private set; }

    internal void Clear(bool hidesAllBehind = false)
    {
        HidesAllBehind = hidesAllBehind;
        vertices.Clear();
        batches.Clear();
    }

    internal void Add(Facet facet, in Brush brush)
    {
        facet.Move(brush.Placement);
        if (brush.Clip is { } clip)
        {
            facet.KeepInside(clip);
        }

        // Returning before the batch is opened keeps a facet that was clipped away from leaving an
        // empty one.
        if (facet.Count < 3)
        {
            return;
        }

        if (batches.Count == 0 || batches[^1].Picture != brush.Picture)
        {
            batches.Add(new UiBatch(brush.Picture, vertices.Count, 0));
        }

        Vector4 colour = brush.Color.Premultiplied;
        // A fan around corner 0: five corners give (0, 1, 2), (0, 2, 3) and (0, 3, 4).
        for (int i = 2; i < facet.Count; i++)
        {
            foreach (int corner in (ReadOnlySpan<int>)[0, i - 1, i])
            {
                vertices.Add(new UiVertex(facet.Points[corner].Position, facet.Points[corner].Uv, brush.Ramp, colour));
            }
        }

        batches[^1] = batches[^1] with { Count = vertices.Count - batches[^1].First };
    }
}
