namespace Brellum.Desktop;

/// <summary>Triangles on their way to the graphics card. Those that face the eye run anticlockwise on the screen.</summary>
public sealed class Geometry
{
    /// <summary>Indices have 16 bits, so there is ample room for the largest thing that is added in one go.</summary>
    private const int FullAt = 12_000;

    public List<Vertex> Vertices { get; } = [];

    public List<ushort> Indices { get; } = [];

    public bool IsFull => Vertices.Count >= FullAt;

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }

    /// <summary>Joins the last vertices: a centre, and a rim of so many around it.</summary>
    public void JoinFan(int rimCount)
    {
        int rim = Vertices.Count - rimCount;
        for (int i = 0; i < rimCount; i++)
        {
            AddTriangle(rim - 1, rim + i, rim + ((i + 1) % rimCount));
        }
    }

    /// <summary>Joins the last vertices, which were added row by row.</summary>
    public void JoinGrid(int rows, int columns)
    {
        int first = Vertices.Count - (rows * columns);
        for (int row = 1; row < rows; row++)
        {
            for (int column = 1; column < columns; column++)
            {
                int corner = first + (row * columns) + column;
                AddTriangle(corner - columns - 1, corner - columns, corner);
                AddTriangle(corner - columns - 1, corner, corner - 1);
            }
        }
    }

    /// <summary>Adds a quad whose normals hold the place within it, from -1 to 1 each way, and the hardness of a soft disc.</summary>
    public void AddQuad(Vector3 centre, Vector3 halfAcross, Vector3 halfUp, Vector4 color, float hardness = 0f)
    {
        for (int y = -1; y <= 1; y += 2)
        {
            for (int x = -1; x <= 1; x += 2)
            {
                Vertices.Add(new Vertex(centre + (halfAcross * x) + (halfUp * y), new Vector4(x, y, hardness, 0f), color));
            }
        }

        JoinGrid(2, 2);
    }
}
