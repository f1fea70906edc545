namespace Brellum.Engine;

/// <summary>A place on a mesh.</summary>
internal readonly record struct NavPoint(NavCell Cell, Planar Spot)
{
    public Vector3 Position => Spot.AtHeight(Cell.Height.At(Spot));
}
