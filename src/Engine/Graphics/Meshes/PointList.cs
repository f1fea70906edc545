/*
 * Compares its points one by one, so that forms with equal outlines in separate arrays are equal
 * keys.
 */
namespace Brellum.Engine;

/// <summary>Points that compare by value.</summary>
internal readonly record struct PointList(Vector2[] Items)
{
    public bool Equals(PointList other) => Items.AsSpan().SequenceEqual(other.Items);

    public override int GetHashCode() => Items.Length > 1 ? HashCode.Combine(Items.Length, Items[1]) : 0;
}
