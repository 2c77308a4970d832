/*
 * Builds a JSON tree by recursion: WriteFields turns a record into an object, and WriteValue
 * chooses the form of each value by its runtime type, coming back to WriteFields for nested
 * records.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace GubboRun.Engine;

public static partial class DataJson
{
    /// <summary>The object's public fields, as <see cref="Overwrite"/> reads them. References to assets are left out.</summary>
    public static string Write(object source, bool indented = false) =>
        WriteFields(source).ToJsonString(new JsonSerializerOptions { WriteIndented = indented });

    static JsonObject WriteFields(object source)
    {
        var json = new JsonObject();
        foreach (var field in DataFields(source.GetType()))
        {
            // A null field is left out, so reading the text back keeps whatever the target holds
            // there.
            if (WriteValue(field.GetValue(source)) is { } value)
                json[field.Name] = value;
        }
        return json;
    }

    /// <summary>
    /// Inside a list, an element with no JSON form becomes null and is not dropped, so the others
    /// keep their positions.
    /// </summary>
    static JsonNode? WriteValue(object? value) => value switch
    {
        null => null,
        Curve curve => new JsonArray([.. curve.Keys.ToArray().Select(key => new JsonArray(key.Time, key.Value, key.InSlope, key.OutSlope))]),
        IList list => new JsonArray([.. list.Cast<object?>().Select(WriteValue)]),
        string or Enum => JsonSerializer.SerializeToNode(value),
        _ when value.GetType().IsPrimitive => JsonSerializer.SerializeToNode(value),
        _ => IsRecord(value.GetType()) ? WriteFields(value) : null,
    };
}
