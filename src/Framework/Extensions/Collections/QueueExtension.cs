namespace DARovozirev;

/// <summary>Moves one queue into another.</summary>
public static class QueueExtension
{
    /// <summary>Keeps the order and leaves <paramref name="addQueue"/> empty.</summary>
    public static void AddRange<T>(this Queue<T> queue, Queue<T> addQueue)
    {
        while (addQueue.Count > 0)
        {
            queue.Enqueue(addQueue.Dequeue());
        }
    }
}
