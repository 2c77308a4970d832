namespace GubboRun.Game;

/// <summary>A handful of entries found by linear scan. Keys may repeat (the first wins), and removal never moves a slot.</summary>
public abstract class SmallDictionary<TKey, T>(int capacity)
    where TKey : struct, IEquatable<TKey>
{
    public readonly int StartCapacity = capacity;

    // Growth doubles, so it has to start from at least 1.
    public TKey[] Keys = new TKey[Math.Max(capacity, 1)];
    public T?[] Values = new T?[Math.Max(capacity, 1)];

    int _Count;

    /// <summary>Slots in use, removed ones included.</summary>
    public int Count => _Count;

    public int Capacity => Keys.Length;

    public void Add(TKey key, T? value)
    {
        if (_Count == Capacity)
        {
            Array.Resize(ref Keys, _Count * 2);
            Array.Resize(ref Values, _Count * 2);
        }

        Keys[_Count] = key;
        Values[_Count++] = value;
    }

    /// <summary>Fills the first removed slot, or appends when there is none.</summary>
    public void AddOverride(TKey key, T? value)
    {
        for (var i = 0; i < _Count; i++)
        {
            if (EqualityComparer<T?>.Default.Equals(Values[i], default))
            {
                Keys[i] = key;
                Values[i] = value;
                return;
            }
        }

        Add(key, value);
    }

    public T? Get(TKey key) => GetFromIndex(IndexOf(key));

    public bool Contains(TKey key) => IndexOf(key) >= 0;

    public T? GetFromIndex(int index) => (uint)index < (uint)_Count ? Values[index] : default;

    public TKey GetKeyFromIndex(int index) => (uint)index < (uint)_Count ? Keys[index] : default;

    /// <summary>Empties the key's slot and marks it with <paramref name="nullKey"/>. Returns the slot, or -1.</summary>
    public int Remove(TKey key, TKey nullKey)
    {
        var index = IndexOf(key);
        if (index >= 0)
        {
            Keys[index] = nullKey;
            Values[index] = default;
        }

        return index;
    }

    int IndexOf(TKey key) => new ReadOnlySpan<TKey>(Keys, 0, _Count).IndexOf(key);
}

/// <summary>A small dictionary with 16-bit keys, such as sites and lane-object types.</summary>
public sealed class Int16SmallDictionary<T>(int capacity) : SmallDictionary<short, T>(capacity);

/// <summary>A small dictionary with 32-bit keys.</summary>
public sealed class Int32SmallDictionary<T>(int capacity) : SmallDictionary<int, T>(capacity);
