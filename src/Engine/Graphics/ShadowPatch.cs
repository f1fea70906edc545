namespace Brellum.Engine;

/// <summary>Where a <see cref="CharacterShadow"/> lies: a disc on a slope, with spokes around its centre.</summary>
public readonly record struct ShadowPatch(Vector3 Centre, Vector3 Normal, float Radius, float Opacity)
{
    public const int SpokeCount = 12;

    /// <summary>The level direction of a spoke, as X and Z.</summary>
    public static Vector2 Direction(int spoke) => Outlines.Around((float)spoke / SpokeCount);

    /// <summary>The point on the slope at a share of the radius along a spoke.</summary>
    public Vector3 PointOn(int spoke, float share)
    {
        Vector2 offset = Direction(spoke) * (Radius * share);
        return Centre + new Vector3(offset.X, -((offset.X * Normal.X) + (offset.Y * Normal.Z)) / Normal.Y, offset.Y);
    }
}
