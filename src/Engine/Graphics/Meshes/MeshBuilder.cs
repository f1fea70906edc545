namespace Brellum.Engine;

/// <summary>Gathers the faces of a shape of some size into a mesh that fills a unit cube and shares equal vertices.</summary>
internal sealed class MeshBuilder(Vector3 size, bool isFaceted, float openTop)
{
    private const float SamePoint = 1e-10f;

    private readonly Dictionary<MeshVertex, ushort> known = [];
    private readonly List<MeshVertex> vertices = [];
    private readonly List<ushort> indices = [];

    /// <summary>For a flat shape, asks for its two faces only.</summary>
    public bool LeavesOutEdges { get; init; }

    /// <summary>Leaves out a triangle whose corners meet, as they do at poles and along edges without a bevel.</summary>
    public void AddTriangle(MeshVertex a, MeshVertex b, MeshVertex c)
    {
        if (Meet(a, b) || Meet(b, c) || Meet(c, a))
        {
            return;
        }

        var face = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        foreach (MeshVertex corner in (ReadOnlySpan<MeshVertex>)[a, b, c])
        {
            Vector3 normal = isFaceted || corner.Normal == Vector3.Zero ? face : corner.Normal;
            var vertex = new MeshVertex(corner.Position / size, Vector3.Normalize(normal * size));
            if (known.TryAdd(vertex, (ushort)vertices.Count))
            {
                vertices.Add(vertex);
            }

            indices.Add(known[vertex]);
        }
    }

    /// <summary>Joins loops, which run from +X towards +Z and follow each other upwards, and closes the two ends if asked to.</summary>
    public void AddLoops(ReadOnlySpan<MeshVertex[]> loops, bool closeEnds)
    {
        for (int i = 1; i < loops.Length; i++)
        {
            (MeshVertex[] lower, MeshVertex[] upper) = (loops[i - 1], loops[i]);
            for (int j = 0; j < lower.Length; j++)
            {
                int next = (j + 1) % lower.Length;
                AddTriangle(lower[j], upper[j], upper[next]);
                AddTriangle(lower[j], upper[next], lower[next]);
            }
        }

        if (closeEnds)
        {
            AddEnds(loops[0], loops[^1]);
        }
    }

    /// <summary>Closes the first and the last of a run of loops, which need not be joined.</summary>
    public void AddEnds(MeshVertex[] first, MeshVertex[] last)
    {
        AddCap(first, facesBack: false);
        AddTop(last);
    }

    public TriangleMesh Build() => new([.. vertices], [.. indices]);

    private static bool Meet(MeshVertex a, MeshVertex b) => Vector3.DistanceSquared(a.Position, b.Position) < SamePoint;

    private static bool IsEar(List<MeshVertex> corners, int index, Vector3 normal)
    {
        Vector3 a = corners[index].Position;
        Vector3 b = corners[(index + 1) % corners.Count].Position;
        Vector3 c = corners[(index + 2) % corners.Count].Position;
        float Side(Vector3 from, Vector3 to, Vector3 point) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal);

        for (int i = 3; i < corners.Count; i++)
        {
            Vector3 other = corners[(index + i) % corners.Count].Position;
            if (Side(a, b, other) >= 0f && Side(b, c, other) >= 0f && Side(c, a, other) >= 0f)
            {
                return false;
            }
        }

        return Side(a, b, c) > 0f;
    }

    private void AddTop(MeshVertex[] loop)
    {
        if (openTop == 0f)
        {
            AddCap(loop, facesBack: true);
            return;
        }

        MeshVertex[] rim = Array.ConvertAll(loop, corner => corner with { Normal = Vector3.Up });
        MeshVertex[] hole = Array.ConvertAll(rim, corner => corner with { Position = corner.Position * new Vector3(openTop, 1f, openTop) });
        AddLoops([rim, hole], closeEnds: false);
    }

    /// <summary>Fills a flat loop, which need not be convex, by cutting off one corner after another.</summary>
    private void AddCap(MeshVertex[] loop, bool facesBack)
    {
        var corners = new List<MeshVertex>();
        Vector3 normal = Vector3.Zero;
        for (int i = 0; i < loop.Length; i++)
        {
            MeshVertex next = loop[(i + 1) % loop.Length];
            if (!Meet(loop[i], next))
            {
                corners.Add(loop[i]);
                normal += Vector3.Cross(loop[i].Position - loop[0].Position, next.Position - loop[0].Position);
            }
        }

        if (facesBack)
        {
            corners.Reverse();
            normal = -normal;
        }

        corners = corners.ConvertAll(corner => corner with { Normal = normal });
        for (int index = 0, misses = 0; corners.Count >= 3; index = (index + 1) % corners.Count)
        {
            // An outline that crosses itself may have no corner fit to cut; then any will do.
            if (IsEar(corners, index, normal) || ++misses > corners.Count)
            {
                AddTriangle(corners[index], corners[(index + 1) % corners.Count], corners[(index + 2) % corners.Count]);
                corners.RemoveAt((index + 1) % corners.Count);
                misses = 0;
            }
        }
    }
}
