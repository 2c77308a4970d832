namespace Network;

/// <summary>Two lists that take turns: any thread fills one while the main thread goes through the other without a lock.</summary>
sealed class HandOverQueue<T>(int capacity)
{
    readonly Lock gate = new();
    List<T> filling = new(capacity);
    List<T> taken = new(capacity);

    public void Add(T item)
    {
        lock (gate)
            filling.Add(item);
    }

    /// <summary>Everything added since the last call. The list is the caller's until the next.</summary>
    public List<T> TakeAll()
    {
        taken.Clear();
        lock (gate)
            (filling, taken) = (taken, filling);
        return taken;
    }
}
