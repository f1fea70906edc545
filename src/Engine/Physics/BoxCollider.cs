/*
 * Works out a box's half extents from its authored size, so -2 at scale 3 reaches 3 each way.
 */
namespace Brellum.Engine;

/// <summary>A box along its transform's axes.</summary>
public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    private protected override ConvexShape Place(Vector3 center, Quaternion rotation, Vector3 scale) =>
        new(center, rotation, Vector3.Abs(Size) * scale / 2f);
}
