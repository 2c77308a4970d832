namespace GubboRun.Game;

// Hints for tools that edit data assets. The game itself ignores them.

/// <summary>The text that a new field starts with, or the method that supplies it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PrefilledAttribute(string text, string? methodName = null) : Attribute
{
    public readonly string text = text;
    public readonly string? methodName = methodName;
}

/// <summary>Shows the value multiplied by a factor.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ScaledFloatAttribute(float scale) : Attribute
{
    public float Scale => scale;
}

/// <summary>The field combines the values of an enumeration as bits.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumMaskAttribute(Type enumType) : Attribute
{
    public Type EnumType => enumType;
}

/// <summary>The array is too long to show whole.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HugeArrayAttribute : Attribute;

/// <summary>The referenced asset can be edited in place.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ExpandableAttribute : Attribute;
