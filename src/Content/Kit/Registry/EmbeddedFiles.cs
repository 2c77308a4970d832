using System.Reflection;
using System.Text.Json;

namespace GubboRun.Content;

/// <summary>The hand-written files that are compiled into this assembly, by their path from the project's folder.</summary>
public static class EmbeddedFiles
{
    static readonly Assembly assembly = typeof(EmbeddedFiles).Assembly;

    // A build on Windows names them with backslashes.
    static readonly Dictionary<string, string> names = assembly.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/'));

    public static bool Exists(string file) => names.ContainsKey(file);

    /// <summary>The files whose path starts with <paramref name="prefix"/>, sorted.</summary>
    public static IEnumerable<string> Under(string prefix) =>
        names.Keys.Where(name => name.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public static Stream Open(string file) =>
        names.TryGetValue(file, out var name) ? assembly.GetManifestResourceStream(name)! : throw new FileNotFoundException($"{file} is not embedded");

    public static string ReadText(string file)
    {
        using var reader = new StreamReader(Open(file));
        return reader.ReadToEnd();
    }

    /// <summary>Overwrites <paramref name="target"/>'s fields. In our own files, a member that matches no field is a mistake.</summary>
    public static T ReadJson<T>(string file, T target) where T : class
    {
        DataJson.Overwrite(target, ReadText(file), Catalog.Resolve, member => throw new JsonException($"{file}: {member} matches no field"));
        return target;
    }
}
