namespace GubboRun.Game;

/// <summary>A slice of a text that is not copied until asked for.</summary>
public readonly struct StringRef(string myString, int myStartIndex, int myLength)
{
    public readonly string MyString = myString;
    public readonly int MyStartIndex = myStartIndex;
    public readonly int MyLength = myLength;

    public int Length => MyLength;

    public int StartIndex => MyStartIndex;

    public char this[int i] => MyString[MyStartIndex + i];

    public static bool operator ==(StringRef slice, string? text) =>
        text is not null && slice.MyString.AsSpan(slice.MyStartIndex, slice.MyLength).SequenceEqual(text);

    public static bool operator !=(StringRef slice, string? text) => !(slice == text);

    public string GetString() => MyString.Substring(MyStartIndex, MyLength);

    public override string ToString() => GetString();

    public override bool Equals(object? obj) => obj is string or StringRef && this == obj.ToString();

    public override int GetHashCode() => GetString().GetHashCode();
}
