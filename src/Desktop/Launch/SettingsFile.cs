using System.Text.Json;

namespace GubboRun.Desktop;

/// <summary>Reads the file given with --settings, and refuses a bad one before the game has touched anything.</summary>
public static class SettingsFile
{
    const string Advice = "It must hold one JSON object, such as {\"showTutorial\": false}.";

    /// <exception cref="StartupException">The file is missing or malformed, or the game would not take it as written.</exception>
    public static string Read(string path) => GameLink.Checked(ReadObject(path), path);

    static string ReadObject(string path)
    {
        try
        {
            string json = File.ReadAllText(path);
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? json
                : throw new StartupException($"The settings file \"{path}\" is malformed. {Advice}");
        }
        catch (JsonException exception)
        {
            throw new StartupException($"The settings file \"{path}\" is malformed at line {exception.LineNumber + 1}. {Advice}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The settings file \"{path}\" can't be read. Check the path after --settings.");
        }
    }
}
