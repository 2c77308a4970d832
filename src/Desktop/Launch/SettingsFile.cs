using System.Text;
using System.Text.Json;

namespace GubboRun.Desktop;

/// <summary>Reads the file given with --settings, and refuses a bad one before the game has touched anything.</summary>
public static class SettingsFile
{
    const string CheckThePath = "Check the path after --settings.";
    const string Advice = "It must hold one JSON object, such as {\"showTutorial\": false}.";

    /// <summary>How deep the reader follows objects and lists: its own default, which the game's reading of the settings keeps too.</summary>
    const int MostDepth = 64;

    /// <exception cref="StartupException">The file is missing or malformed, or the game would not take it as written.</exception>
    public static string Read(string path) => GameLink.Checked(ReadObject(path), path);

    static string ReadObject(string path)
    {
        string json;
        try
        {
            // As every file of the data folder, only a plain file: a pipe would hold the start, before any window or line, until
            // another program wrote into it.
            using var reader = new StreamReader(PlainFile.Open(path, FileMode.Open, FileAccess.Read));
            json = reader.ReadToEnd();
        }
        catch (NotAPlainFileException exception)
        {
            throw new StartupException($"The settings file \"{path}\" can't be used: {exception.Trouble}. {CheckThePath}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The settings file \"{path}\" can't be read. {CheckThePath}");
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? json
                : throw new StartupException($"The settings file \"{path}\" is malformed. {Advice}");
        }
        catch (JsonException exception) when (IsTooDeep(json))
        {
            throw new StartupException(
                $"The settings file \"{path}\" nests its values more than {MostDepth} deep at line {exception.LineNumber + 1}, deeper than any setting lies. {Advice}");
        }
        catch (JsonException exception)
        {
            throw new StartupException($"The settings file \"{path}\" is malformed at line {exception.LineNumber + 1}. {Advice}");
        }
    }

    // Well-formed text can still be refused for its depth alone, which the reader tells only in its own words.
    static bool IsTooDeep(string json)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), new JsonReaderOptions { MaxDepth = int.MaxValue });
        try
        {
            while (reader.Read())
            {
            }

            return reader.BytesConsumed > 0;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
