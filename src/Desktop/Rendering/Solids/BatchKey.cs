namespace Brellum.Desktop;

/// <summary>What the solids of one batch have in common.</summary>
/// <param name="IsBroad">Wide ground is kept apart from what lies on it, so that it can be drawn after that.</param>
internal readonly record struct BatchKey(Vector3 Cell, bool IsBroad, bool CastsShadow)
{
    private const float CellSize = 14f;
    private const float BroadSide = 7f;

    /// <summary>What has moved before will move again and casts no shadow, which would come and go.</summary>
    public static BatchKey Of(TrackedSolid solid)
    {
        Vector3 size = solid.Placed.Bounds.Size;
        return new BatchKey(Vector3.Round(solid.Placed.Centre / CellSize), MathF.Min(size.X, size.Z) > BroadSide, !solid.HasEverChanged);
    }
}
