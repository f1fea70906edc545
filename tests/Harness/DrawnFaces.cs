namespace Brellum.Harness;

/// <summary>The triangles that a template's solids draw close by, in the space of the template's root.</summary>
public static class DrawnFaces
{
    public static List<DrawnFace> Of(SceneObject root)
    {
        List<DrawnFace> faces = [];
        foreach (Solid solid in root.GetComponentsInChildren<Solid>(includeInactive: true))
        {
            Matrix4x4 toRoot = solid.ShapeMatrix * solid.Transform.WorldMatrix;
            TriangleMesh mesh = solid.Meshes[0];
            for (int i = 0; i < mesh.Indices.Length; i += 3)
            {
                Vector3 a = Vector3.Transform(mesh.Vertices[mesh.Indices[i]].Position, toRoot);
                Vector3 b = Vector3.Transform(mesh.Vertices[mesh.Indices[i + 1]].Position, toRoot);
                Vector3 c = Vector3.Transform(mesh.Vertices[mesh.Indices[i + 2]].Position, toRoot);
                var cross = Vector3.Cross(b - a, c - a);
                if (cross.Length() > 1e-8f)
                {
                    faces.Add(new DrawnFace(solid, a, b, c, Vector3.Normalize(cross)));
                }
            }
        }

        return faces;
    }

    /// <summary>How high the drawn faces reach on the upright line through a point, or null where none crosses it.</summary>
    public static float? HighestOver(List<DrawnFace> faces, Vector2 point)
    {
        float? highest = null;
        foreach (DrawnFace face in faces)
        {
            if (face.HeightAt(point) is float height && (highest is null || height > highest))
            {
                highest = height;
            }
        }

        return highest;
    }
}

/// <summary>One drawn triangle; its corners run anticlockwise seen from outside.</summary>
public readonly record struct DrawnFace(Solid Solid, Vector3 A, Vector3 B, Vector3 C, Vector3 Normal)
{
    public Vector3 Centre => (A + B + C) / 3f;

    public float Area => Vector3.Cross(B - A, C - A).Length() / 2f;

    /// <summary>The triangle's height over its longest side: the widest thing that it could take.</summary>
    public float Width
    {
        get
        {
            float longest = MathF.Max(Vector3.Distance(A, B), MathF.Max(Vector3.Distance(B, C), Vector3.Distance(C, A)));
            return Vector3.Cross(B - A, C - A).Length() / longest;
        }
    }

    /// <summary>Where the triangle crosses the upright line through a point, seen from above.</summary>
    public float? HeightAt(Vector2 point)
    {
        var a = new Vector2(A.X, A.Z);
        var b = new Vector2(B.X, B.Z);
        var c = new Vector2(C.X, C.Z);
        float area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-9f)
        {
            return null;
        }

        float u = Cross(b - point, c - point) / area;
        float v = Cross(c - point, a - point) / area;
        float w = 1f - u - v;
        return u >= 0f && v >= 0f && w >= 0f ? (u * A.Y) + (v * B.Y) + (w * C.Y) : null;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
