namespace GubboRun.Content;

/// <summary>A vector that can be written as a triple, <c>(0, 1.5f, 0)</c>, or as one number for all three axes.</summary>
public readonly record struct Xyz(float X, float Y, float Z)
{
    public Vector3 Vector => new(X, Y, Z);

    public static implicit operator Xyz(float all) => new(all, all, all);

    public static implicit operator Xyz((float X, float Y, float Z) triple) => new(triple.X, triple.Y, triple.Z);

    public static implicit operator Xyz(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public static implicit operator Vector3(Xyz xyz) => xyz.Vector;
}
