namespace Brellum.Desktop;

/// <summary>How much of the world a frame has drawn.</summary>
public sealed class DrawCount
{
    public int Calls { get; private set; }

    public int Triangles { get; private set; }

    public void Add(int triangles)
    {
        Calls++;
        Triangles += triangles;
    }

    public void Reset() => (Calls, Triangles) = (0, 0);
}
