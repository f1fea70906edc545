namespace DARovozirev;

/// <summary>Deals a list's elements in random order, each once, and then starts over. The list itself is never changed.</summary>
public sealed class UniquePopList<T>(List<T> source)
{
    private List<T> source = source;
    private List<T> clone = [];

    public void SetSource(List<T> source)
    {
        this.source = source;
        clone.Clear();
    }

    public T? Pop()
    {
        if (clone.Count == 0)
        {
            clone = source.Clone();
        }

        return clone.PopRandomElement();
    }
}
