namespace GubboRun.Content;

/// <summary>A point of an outline or a flat size, which can be written as a pair or as one number for both axes.</summary>
public readonly record struct Xy(float X, float Y)
{
    public Vector2 Vector => new(X, Y);

    public static implicit operator Xy(float both) => new(both, both);

    public static implicit operator Xy((float X, float Y) pair) => new(pair.X, pair.Y);

    public static implicit operator Xy(Vector2 vector) => new(vector.X, vector.Y);
}
