namespace GubboRun.Engine;

/// <summary>Copies of templates and data assets refer to the same instance instead of getting their own.</summary>
public interface IShared;

/// <summary>A component's field that keeps its initial value in a copy; also left out of JSON.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>A non-public field of a game component that a copy takes over, as it does the public ones.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopiedAttribute : Attribute;
