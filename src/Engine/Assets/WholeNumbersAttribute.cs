namespace GubboRun.Engine;

/// <summary>
/// The whole numbers that a field read from JSON may hold, where fewer work than its type can store. The reader refuses the rest
/// in the same words as a number too large for the type, so that one range is told, whichever limit a number passes.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WholeNumbersAttribute(long least, long most) : Attribute
{
    public long Least { get; } = least;
    public long Most { get; } = most;
}
