namespace DARovozirev;

/// <summary>Two values of one type. As a range, <see cref="First"/> is the minimum.</summary>
public struct Pair<T>(T first, T second)
{
    [Authored] public T First = first;
    [Authored] public T Second = second;
}
