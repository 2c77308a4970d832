using System.Text.Json;
using System.Text.Json.Serialization;

namespace GubboRun.Playtest;

/// <summary>The line of JSON that ends a verb, and the exit code that goes with it.</summary>
public static class VerbLine
{
    static readonly JsonSerializerOptions format = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    /// <summary>A verb fails when it counted an error or a stall, or names a failure.</summary>
    public static (string Line, int ExitCode) Of(object result)
    {
        var line = JsonSerializer.SerializeToElement(result, result.GetType(), format);
        var hasFailed = line.ValueKind == JsonValueKind.Object && line.EnumerateObject().Any(member => member switch
        {
            { Name: "errors" or "stalls", Value.ValueKind: JsonValueKind.Number } => member.Value.GetInt32() > 0,
            { Name: "failed" } => member.Value.ValueKind != JsonValueKind.Null,
            _ => false,
        });
        return (line.GetRawText(), hasFailed ? 1 : 0);
    }
}
