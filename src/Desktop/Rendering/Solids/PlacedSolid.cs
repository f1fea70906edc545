using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brellum.Desktop;

/// <summary>A solid as it is at one moment, in the world. A copy that any thread may turn into triangles.</summary>
internal readonly struct PlacedSolid
{
    /// <summary>A solid that takes up less of the view's height than this is left out.</summary>
    private const float SmallestShare = 0.0065f;

    /// <summary>An edge that takes up less of the view's height than this is narrower than a pixel.</summary>
    private const float ThinnestShare = 0.0015f;

    private readonly SolidMeshes meshes;
    private readonly Vector4 top;
    private readonly Vector4 bottom;
    private readonly float glow;
    private readonly float bulk;
    private readonly float girth;
    private readonly bool isFlat;

    public PlacedSolid(Solid solid, in Matrix4x4 objectMatrix)
    {
        meshes = solid.Meshes;
        Matrix = solid.ShapeMatrix * objectMatrix;
        top = Vertex.Channels(solid.Color);
        bottom = Vertex.Channels(solid.BottomColor ?? solid.Color);
        glow = Maths.Clamp01(solid.Glow);
        Size = new Vector3(Matrix.X.Length(), Matrix.Y.Length(), Matrix.Z.Length());
        float longest = MathF.Max(Size.X, MathF.Max(Size.Y, Size.Z));
        float middle = Size.X + Size.Y + Size.Z - longest - MathF.Min(Size.X, MathF.Min(Size.Y, Size.Z));
        bulk = MathF.Sqrt(longest * middle) * solid.Detail;
        girth = middle * solid.Detail;
        isFlat = solid.Shape is SolidShape.Prism or SolidShape.Star;
    }

    public Matrix4x4 Matrix { get; }

    public Vector3 Size { get; }

    public Vector3 Centre => Matrix.Translation;

    public Bounds Bounds => Bounds.Around(Centre, (Vector4.Abs(Matrix.X) + Vector4.Abs(Matrix.Y) + Vector4.Abs(Matrix.Z)).AsVector3() / 2f);

    public bool IsOpaque => top.W >= 1f && bottom.W >= 1f;

    /// <summary>The share of the view's height from which each level of detail is used; below the last, the coarsest.</summary>
    private static ReadOnlySpan<float> LevelShares => [0.2f, 0.07f, 0.028f];

    /// <summary>The mesh that suits a scale (see <see cref="SceneView.ScaleAt"/>); none if the solid is too small to see.</summary>
    public TriangleMesh? MeshAt(float scale)
    {
        int level = 0;
        while (level < LevelShares.Length && girth * scale < LevelShares[level])
        {
            level++;
        }

        if (bulk * scale < SmallestShare)
        {
            return null;
        }

        return level == LevelShares.Length && isFlat && Size.Z * scale < ThinnestShare ? meshes.PlateFaces : meshes[level];
    }

    // A whole world goes through here on first sight, before the runtime would have found it worth optimising.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    /// <param name="opacity">Goes to the vertices' alpha, which only the fading shaders read.</param>
    public void AddTo(Geometry geometry, float scale, float opacity = 1f)
    {
        if (MeshAt(scale) is not { } mesh)
        {
            return;
        }

        Matrix4x4 matrix = Matrix;
        (Vector3 x, Vector3 y, Vector3 z) = (matrix.X.AsVector3(), matrix.Y.AsVector3(), matrix.Z.AsVector3());
        float handedness = Vector3.Dot(Vector3.Cross(x, y), z) < 0f ? -1f : 1f;
        (Vector3 normalX, Vector3 normalY, Vector3 normalZ) = (Vector3.Cross(y, z), Vector3.Cross(z, x), Vector3.Cross(x, y));
        int first = geometry.Vertices.Count;
        Span<Vertex> vertices = Extend(geometry.Vertices, mesh.Vertices.Length);
        (Vector4 low, Vector4 high) = (bottom with { W = bottom.W * opacity }, top with { W = top.W * opacity });
        for (int i = 0; i < vertices.Length; i++)
        {
            (Vector3 position, Vector3 local) = mesh.Vertices[i];
            Vector3 normal = Vector3.Normalize((normalX * local.X) + (normalY * local.Y) + (normalZ * local.Z)) * handedness;
            vertices[i] = new Vertex(Vector3.Transform(position, matrix), new Vector4(normal, glow), Vector4.Lerp(low, high, position.Y + 0.5f));
        }

        // The world is left-handed, so a mesh's outward faces run clockwise on the screen unless the solid is mirrored.
        Span<ushort> indices = Extend(geometry.Indices, mesh.Indices.Length);
        for (int i = 0; i < indices.Length; i++)
        {
            indices[i] = (ushort)(first + mesh.Indices[handedness > 0f ? indices.Length - 1 - i : i]);
        }
    }

    private static Span<T> Extend<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }
}
