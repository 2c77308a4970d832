using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace GubboRun.Playtest;

/// <summary>
/// A value on its way to another process: our own classes, closures among them, go field by field, and the rest as JSON.
/// It is a copy, so nothing done to it comes back; <see cref="Changes"/> tells whether anything was.
/// </summary>
sealed record Parcel(string TypeName, JsonElement? Json, Dictionary<string, Parcel?>? Fields)
{
    const BindingFlags AllFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly JsonSerializerOptions format = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static Parcel? Pack(object? value)
    {
        if (value is null or Delegate)
            return null;
        var type = value.GetType();
        return type is { IsEnum: false, IsArray: false } && type.Assembly.FullName!.StartsWith("GubboRun.", StringComparison.Ordinal)
            ? new(type.AssemblyQualifiedName!, null, type.GetFields(AllFields).ToDictionary(field => field.Name, field => Pack(field.GetValue(value))))
            : new(type.AssemblyQualifiedName!, JsonSerializer.SerializeToElement(value, type, format), null);
    }

    /// <summary>
    /// The fields whose packed values differ, or else the type's name when the values do. Captured locals keep their names in a
    /// closure's fields.
    /// </summary>
    public static List<string> Changes(Parcel? before, Parcel? after)
    {
        if (before?.Fields is { } fields && after?.Fields is { } now && before.TypeName == after.TypeName)
            return [.. fields.Where(field => !AreSame(field.Value, now.GetValueOrDefault(field.Key))).Select(field => field.Key)];
        return AreSame(before, after) ? [] : [before?.TypeName ?? after!.TypeName];
    }

    static bool AreSame(Parcel? one, Parcel? other) =>
        JsonSerializer.Serialize(one, format) == JsonSerializer.Serialize(other, format);

    public object? Unpack()
    {
        var type = Type.GetType(TypeName, throwOnError: true)!;
        if (Fields is null)
            return Json?.Deserialize(type, format);
        var value = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var (name, field) in Fields)
            type.GetField(name, AllFields)!.SetValue(value, field?.Unpack());
        return value;
    }
}
