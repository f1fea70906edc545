/*
 * Hands the interpolation between two rotations to the quaternion's own BlendedTowards.
 */
namespace DARovozirev;

/// <summary>Blends rotations.</summary>
public static class QuaternionExtension
{
    public static Quaternion Lerp(this Quaternion rotation, Quaternion target, float t) => rotation.BlendedTowards(target, t);
}
