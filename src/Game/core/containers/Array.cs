namespace GubboRun.Game;

/// <summary>An array that grows when written past its end and reads as empty outside it.</summary>
public sealed class Array<T>(int capacity)
{
    public readonly int StartCapacity = capacity;

    // Growth doubles, so it has to start from at least 1.
    public T?[] Values = new T?[Math.Max(capacity, 1)];

    public T? this[int index]
    {
        get => Get(index);
        set => Set(index, value);
    }

    public T? Get(int index) => (uint)index < (uint)Values.Length ? Values[index] : default;

    public void Set(int index, T? value)
    {
        if (index < 0)
        {
            Log.WriteError("Negative index used in Array " + index);
            return;
        }

        var length = Values.Length;
        while (length <= index)
            length *= 2;

        Array.Resize(ref Values, length);
        Values[index] = value;
    }
}
