/*
 * Rests on three shared steps: GetElementClamp reads, PopAt removes, and the Shuffle that takes a
 * count draws the order behind the random walks. Reads move an index outside the list to the
 * nearest end, while pops refuse it and leave the list alone. Methods that return IEnumerable run
 * only as they are enumerated and draw afresh on each enumeration, so store the result in a list
 * to keep one order.
 */
namespace DARovozirev;

/// <summary>Safe access, pops, copies and random picks for lists. An empty list gives the default value.</summary>
public static class ListExtension
{
    public static T? FirstElement<T>(this IReadOnlyList<T> list) => list.GetElementClamp(0);

    public static T? LastElement<T>(this IReadOnlyList<T> list) => list.GetElementClamp(list.LastIndex());

    /// <summary>
    /// Gives -1 for an empty list, which PopAt refuses and which ends ReverseEnumerable before its
    /// first step.
    /// </summary>
    public static int LastIndex<T>(this IReadOnlyList<T> list) => list.Count - 1;

    /// <summary>
    /// The count is tested first because Math.Clamp throws when the upper bound, here -1, is below
    /// the lower. With three elements, index 7 reads element 2 and index -4 reads element 0.
    /// </summary>
    public static T? GetElementClamp<T>(this IReadOnlyList<T> list, int index) =>
        list.Count == 0 ? default : list[Math.Clamp(index, 0, list.LastIndex())];

    public static T? PopFirstElement<T>(this List<T> list) => PopAt(list, 0);

    public static T? PopLastElement<T>(this List<T> list) => PopAt(list, list.LastIndex());

    /// <summary>Removes and returns the first match.</summary>
    public static T? Remove<T>(this List<T> list, Predicate<T> predicate) => PopAt(list, list.FindIndex(predicate));

    public static void Swap<T>(this IList<T> list, int indexA, int indexB) => (list[indexA], list[indexB]) = (list[indexB], list[indexA]);

    public static bool Contain<T>(this List<T> list, Predicate<T> predicate) => list.Exists(predicate);

    public static void Add<T>(this List<T> list, List<T> other) => list.AddRange(other);

    public static void Add<T>(this List<T> list, IEnumerable<T> other) => list.AddRange(other);

    public static List<T> Clone<T>(this List<T> list) => [.. list];

    public static List<T> Clone<T>(this HashSet<T> set) => [.. set];

    public static List<T> ReverseList<T>(this IReadOnlyList<T> list) => [.. list.ReverseEnumerable()];

    public static Queue<T> ToQueue<T>(this IReadOnlyList<T> list) => new(list);

    public static List<T> ValueList<T>(this Queue<T> queue) => [.. queue];

    public static List<T> ValueList<S, T>(this Dictionary<S, T> dictionary) where S : notnull => [.. dictionary.Values];

    public static HashSet<T> KeyHashset<T, S>(this Dictionary<T, S> dictionary) where T : notnull => [.. dictionary.Keys];

    public static IEnumerable<T> ReverseEnumerable<T>(this IReadOnlyList<T> list)
    {
        for (int i = list.LastIndex(); i >= 0; i--)
        {
            yield return list[i];
        }
    }

    public static int RandomIndex<T>(this IReadOnlyList<T> list) => Rng.Range(0, list.Count);

    public static T? RandomElement<T>(this IReadOnlyList<T> list) => list.GetElementClamp(list.RandomIndex());

    public static T? PopRandomElement<T>(this List<T> list) => PopAt(list, list.RandomIndex());

    /// <summary>
    /// Shuffles all the indexes and returns the first match met, so the predicate runs only until
    /// something matches.
    /// </summary>
    public static T? RandomElement<T>(this IReadOnlyList<T> list, Predicate<T> predicate)
    {
        foreach (T element in list.Shuffle())
        {
            if (predicate(element))
            {
                return element;
            }
        }

        return default;
    }

    /// <summary>The numbers from 0 to <paramref name="count"/> - 1 in random order.</summary>
    public static int[] Shuffle(int count)
    {
        int[] order = new int[count];
        for (int i = 0; i < count; i++)
        {
            order[i] = i;
        }

        // Fills the slots from the end, swapping each with one at or below it. The bound i + 1
        // lets a number stay where it is, and slot 0 needs no draw because only one number is left
        // for it.
        for (int i = count - 1; i > 0; i--)
        {
            order.Swap(i, Rng.Range(0, i + 1));
        }

        return order;
    }

    /// <summary>Walks the list in an order drawn when the walk starts. The list must not shrink meanwhile.</summary>
    public static IEnumerable<T> Shuffle<T>(this IReadOnlyList<T> list)
    {
        // The order covers the count at the start, so elements appended during the walk are not
        // visited.
        foreach (int index in Shuffle(list.Count))
        {
            yield return list[index];
        }
    }

    public static List<T> Mix<T>(this IReadOnlyList<T> list) => [.. list.Shuffle()];

    /// <summary>So many elements in random order. None comes again before all have come.</summary>
    public static IEnumerable<T> IERandomElements<T>(this IReadOnlyList<T>? list, int count) =>
        (list ?? []).RandomElements(count, _ => true);

    public static List<T> RandomElements<T>(this IReadOnlyList<T> list, int count) => [.. list.IERandomElements(count)];

    /// <summary>So many matching elements, shuffle after shuffle; none if nothing matches.</summary>
    public static IEnumerable<T> RandomElements<T>(this IReadOnlyList<T> list, int count, Predicate<T> predicate)
    {
        // A count of zero or less must not enter the loop: the countdown below stops only on
        // exactly zero, which a negative count would step past.
        bool hasMatches = count > 0;
        while (hasMatches)
        {
            // Each round has to find a match again, or a predicate that nothing passes would keep
            // the loop shuffling forever.
            hasMatches = false;
            foreach (T element in list.Shuffle())
            {
                if (!predicate(element))
                {
                    continue;
                }

                hasMatches = true;
                yield return element;
                // Three matching elements and a count of 5 give all three, then two from a new
                // shuffle, where the last of one round may also come first in the next.
                if (--count == 0)
                {
                    yield break;
                }
            }
        }
    }

    private static T? PopAt<T>(List<T> list, int index)
    {
        // Catches the -1 that FindIndex gives for no match and LastIndex for an empty list.
        if (index < 0 || index >= list.Count)
        {
            return default;
        }

        T element = list[index];
        list.RemoveAt(index);
        return element;
    }
}
