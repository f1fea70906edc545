namespace Brellum.Harness;

/// <summary>Lays out colliders under a navigation surface. Its mesh is there two frames later.</summary>
public sealed class NavGround
{
    public NavGround() => Surface = new SceneObject("Ground").AddComponent<NavSurface>();

    public NavSurface Surface { get; }

    /// <summary>A box, given by the middle of its top.</summary>
    public BoxCollider Box(Vector3 top, Vector3 size, Vector3 eulerAngles = default) =>
        Piece(top, eulerAngles).AddComponent<BoxCollider>(box => (box.Size, box.Center) = (size, Vector3.Down * size.Y / 2f));

    public CylinderCollider Disc(Vector3 top, float radius, float height) =>
        Piece(top, default).AddComponent<CylinderCollider>(disc =>
            (disc.Radius, disc.Height, disc.Center) = (radius, height, Vector3.Down * height / 2f));

    public NavLink Link(Vector3 start, Vector3 end) =>
        Piece(default, default).AddComponent<NavLink>(link => (link.Start, link.End) = (start, end));

    private SceneObject Piece(Vector3 position, Vector3 eulerAngles)
    {
        var piece = new SceneObject("Piece", Surface.Transform);
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalEulerAngles = eulerAngles;
        return piece;
    }
}
