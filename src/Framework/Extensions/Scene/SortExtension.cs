/*
 * Sort computes where the row starts and steps along it by the distance, while the three axis
 * methods choose which local coordinate receives each place. The other two coordinates stay as
 * they are, so calls for several axes add up to a diagonal.
 */
namespace DARovozirev;

/// <summary>Lays a transform's children out in a row.</summary>
public static class SortExtension
{
    /// <summary>Hands each child, in order, to <paramref name="place"/> with its place along the row.</summary>
    public static void Sort(this Transform parent, SortAnchor mode, float distance, Action<Transform, float>? place)
    {
        float start = mode.GetStartPosBySortMode(parent.Children.Count, distance);
        for (int i = 0; i < parent.Children.Count; i++)
        {
            place?.Invoke(parent.Children[i], start + (i * distance));
        }
    }

    public static void SortChildByX(this Transform parent, SortAnchor mode, float distance) =>
        parent.Sort(mode, distance, TransformExtension.SetLocalPositionX);

    public static void SortChildByY(this Transform parent, SortAnchor mode, float distance) =>
        parent.Sort(mode, distance, TransformExtension.SetLocalPositionY);

    public static void SortChildByZ(this Transform parent, SortAnchor mode, float distance) =>
        parent.Sort(mode, distance, TransformExtension.SetLocalPositionZ);

    /// <summary>
    /// Three children 2 apart start at 0, -2 or -4, giving the places 0, 2, 4 for First, -2, 0, 2
    /// for Middle and -4, -2, 0 for Last.
    /// </summary>
    public static float GetStartPosBySortMode(this SortAnchor mode, int childCount, float distance) => mode switch
    {
        SortAnchor.First => 0f,
        SortAnchor.Middle => (1 - childCount) * distance / 2f,
        _ => (1 - childCount) * distance,
    };
}
