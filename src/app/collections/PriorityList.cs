namespace Kestro.App;

/// <summary>Work that waits its turn: the highest priority first, and among equals the earliest.</summary>
internal sealed class PriorityList<T>
{
    private readonly PriorityQueue<T, (long Rank, long Arrival)> queue = new();
    private long arrivals;

    public int Count => queue.Count;

    public void Add(T item, int priority) => queue.Enqueue(item, (-(long)priority, arrivals++));

    public T TakeNext() => queue.Dequeue();

    /// <summary>Takes out the first waiting item that matches, if there is one.</summary>
    public bool Remove(Func<T, bool> match) =>
        queue.UnorderedItems.FirstOrDefault(entry => match(entry.Element)) is { Element: { } item }
        && queue.Remove(item, out _, out _);
}
