using System.Text.Json;

namespace GubboRun.Desktop;

static partial class GameLink
{
    /// <summary>
    /// Refuses settings that start-up would not take as written: a field that no switch or setting has, a null, a field given twice,
    /// or a value that doesn't fit its field, such as a number for a switch or a fraction for a count.
    /// </summary>
    public static string Checked(string settings, string path)
    {
        string file = $"The settings file \"{path}\"";
        if (FirstNull(settings) is { } empty)
            throw new StartupException($"{file} gives \"{empty}\" the value null. Give it a value, or remove it.");

        try
        {
            object[] targets = [new FeatureOnOff(), new GeneralAssetsSettings(), new Network.NetworkSettings()];
            var unknown = targets.Select(target => Unknown(target, settings)).ToArray();
            var strangers = unknown.SelectMany(names => names).Distinct()
                .Where(name => unknown.All(lacking => lacking.Any(field => Covers(field, name)))).ToArray();
            if (strangers.Length > 0)
            {
                string names = string.Join(", ", strangers.Select(name => $"\"{name}\""));
                throw new StartupException(strangers.Length == 1
                    ? $"{file} has a field that no switch or setting has: {names}. Correct its name, or remove it."
                    : $"{file} has fields that no switch or setting has: {names}. Correct their names, or remove them.");
            }

            Network.NetworkSettings.Parse(settings);
            return settings;
        }
        catch (JsonException exception)
        {
            throw new StartupException($"{file} has a value that cannot be used. Correct it: {exception.Message}");
        }
    }

    /// <summary>The fields that the target lacks, as paths such as "a.b[2].c".</summary>
    static List<string> Unknown(object target, string settings)
    {
        List<string> names = [];
        DataJson.Overwrite(target, settings, unknownMember: name => names.Add(name[2..]), strict: true);
        return names;
    }

    // A target that lacks a whole record lacks each of its fields too.
    static bool Covers(string lacking, string name) =>
        name == lacking || name.StartsWith(lacking, StringComparison.Ordinal) && name[lacking.Length] is '.' or '[';

    static string? FirstNull(string settings)
    {
        using var document = JsonDocument.Parse(settings);
        return FirstNull(document.RootElement, "");
    }

    static string? FirstNull(JsonElement json, string path) => json.ValueKind switch
    {
        JsonValueKind.Null => path,
        JsonValueKind.Object => json.EnumerateObject()
            .Select(member => FirstNull(member.Value, path.Length == 0 ? member.Name : $"{path}.{member.Name}"))
            .FirstOrDefault(found => found is not null),
        JsonValueKind.Array => json.EnumerateArray()
            .Select((item, i) => FirstNull(item, FormattableString.Invariant($"{path}[{i}]")))
            .FirstOrDefault(found => found is not null),
        _ => null,
    };
}
