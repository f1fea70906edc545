namespace DARovozirev;

/// <summary>Copies of the points of a drawn line.</summary>
public static class LineRendererExtension
{
    public static Vector3[] GetPoints(this LineStrip line) => [.. line.Points];

    public static List<Vector3> ListPosition(this LineStrip line) => [.. line.Points];
}
