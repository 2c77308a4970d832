using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace GubboRun.Engine;

/// <summary>
/// Reads JSON into an object's public fields by name: absent fields keep their values and unknown members are ignored.
/// Enumerations are numbers or names ("A, B" for flags), colours may be "#RRGGBB", vectors may be lists,
/// a curve is a list of [time, value, in-slope, out-slope], and an asset is its path.
/// </summary>
public static partial class DataJson
{
    static readonly JsonDocumentOptions lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Finds the asset or template that a field of the given type names by path.</summary>
    public delegate object? AssetResolver(string path, Type type);

    /// <param name="unknownMember">Told the path of each member that matches no field.</param>
    /// <param name="strict">
    /// Takes only true or false for a Boolean and only a whole number for an integer, and refuses a member given twice, as a file
    /// written by hand must be read: else a slip such as 0.5 for a count, or a number for a switch, quietly means something else.
    /// </param>
    /// <exception cref="JsonException">The text is malformed or a value does not fit its field; the target may be half written.</exception>
    public static void Overwrite(
        object target, string json, AssetResolver? resolver = null, Action<string>? unknownMember = null, bool strict = false)
    {
        using var document = JsonDocument.Parse(json, lenient);
        new Reader(resolver, unknownMember, strict).ReadFields(document.RootElement, target, "$");
        FillAbsent(target);
    }

    static IEnumerable<FieldInfo> DataFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(field => !field.IsDefined(typeof(NotCopiedAttribute)) && !field.IsDefined(typeof(NonSerializedAttribute)));

    static bool IsList(Type type) => type.IsArray || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    static Type ElementOf(Type list) => list.GetElementType() ?? list.GenericTypeArguments[0];

    static bool IsRecord(Type type) =>
        !type.IsPrimitive && !type.IsEnum && !type.IsAssignableTo(typeof(EngineObject)) && !type.IsAssignableTo(typeof(IShared))
        && (type.IsValueType || type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true && !type.IsAssignableTo(typeof(Delegate)));

    static IList NewList(Type type, int length) =>
        type.IsArray ? Array.CreateInstance(ElementOf(type), length) : (IList)Activator.CreateInstance(type)!;

    /// <summary>Gives empty values to the texts and lists that are still null, at any depth.</summary>
    static void FillAbsent(object target)
    {
        foreach (var field in DataFields(target.GetType()))
            field.SetValue(target, Filled(field.GetValue(target), field.FieldType));
    }

    static object? Filled(object? value, Type type)
    {
        if (value is null)
            return type == typeof(string) ? "" : IsList(type) && (!type.IsArray || type.IsSZArray) ? NewList(type, 0) : null;
        if (value is IList list and not Array { Rank: > 1 } && IsList(type))
        {
            for (var i = 0; i < list.Count && !ElementOf(type).IsPrimitive; i++)
                list[i] = Filled(list[i], ElementOf(type));
        }
        else if (IsRecord(type))
        {
            FillAbsent(value);
        }
        return value;
    }
}
