/*
 * Walks sequences by enumerator alone, so a lazy sequence works as well as a list. MinBy and MaxBy
 * are ExtremumBy with opposite comparisons, and the SumBy overloads pass their own addition to the
 * private Sum, whose type parameter has no + operator. A null source sums like an empty one, while
 * the other methods throw on null.
 */
namespace DARovozirev;

/// <summary>Counts, tests, extremes and sums over any sequence, each in one walk.</summary>
public static class IEnumerableExtension
{
    public static int Count<T>(this IEnumerable<T> list) => list.CountItem(_ => true);

    public static int CountItem<T>(this IEnumerable<T> list, Predicate<T> predict)
    {
        int count = 0;
        foreach (T item in list)
        {
            count += predict(item) ? 1 : 0;
        }

        return count;
    }

    public static bool HasItem<T>(this IEnumerable<T> list, Predicate<T> predict)
    {
        foreach (T item in list)
        {
            if (predict(item))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The element with the best key, where <paramref name="compare"/> tells whether a key beats the best so far.</summary>
    public static T? ExtremumBy<T, TKey>(this IEnumerable<T> list, Func<T, TKey> selector, Func<TKey, TKey, bool> compare)
    {
        using IEnumerator<T> walk = list.GetEnumerator();
        // An empty sequence gives the default of T: null for a class, but for a struct a value
        // that looks like a real element.
        if (!walk.MoveNext())
        {
            return default;
        }

        T best = walk.Current;
        TKey bestKey = selector(best);
        while (walk.MoveNext())
        {
            TKey key = selector(walk.Current);
            // MinBy and MaxBy pass strict comparisons, so a tie keeps the earlier element. With
            // keys 3, 1, 1, MinBy returns the second element, because the later 1 does not beat
            // the first.
            if (compare(key, bestKey))
            {
                best = walk.Current;
                bestKey = key;
            }
        }

        return best;
    }

    /// <summary>The earliest element with the smallest key.</summary>
    public static T? MinBy<T, TKey>(this IEnumerable<T> list, Func<T, TKey> selector) where TKey : IComparable<TKey> =>
        list.ExtremumBy(selector, (key, bestKey) => key.CompareTo(bestKey) < 0);

    /// <summary>The earliest element with the largest key.</summary>
    public static T? MaxBy<T, TKey>(this IEnumerable<T> list, Func<T, TKey> selector) where TKey : IComparable<TKey> =>
        list.ExtremumBy(selector, (key, bestKey) => key.CompareTo(bestKey) > 0);

    public static int SumBy<TSource>(this IEnumerable<TSource>? source, Func<TSource, int> selector) =>
        Sum(source, selector, (a, b) => a + b);

    public static float SumBy<TSource>(this IEnumerable<TSource>? source, Func<TSource, float> selector) =>
        Sum(source, selector, (a, b) => a + b);

    public static double SumBy<TSource>(this IEnumerable<TSource>? source, Func<TSource, double> selector) =>
        Sum(source, selector, (a, b) => a + b);

    public static BigNumber SumBy<TSource>(this IEnumerable<TSource>? source, Func<TSource, BigNumber> selector) =>
        Sum(source, selector, (a, b) => a + b);

    private static TSum Sum<TSource, TSum>(IEnumerable<TSource>? source, Func<TSource, TSum> selector, Func<TSum, TSum, TSum> add)
        where TSum : struct
    {
        // The sum starts from the default of TSum, which therefore has to act as zero under the
        // given addition.
        TSum sum = default;
        foreach (TSource item in source ?? [])
        {
            sum = add(sum, selector(item));
        }

        return sum;
    }
}
