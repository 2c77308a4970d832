namespace GubboRun.Desktop;

/// <summary>
/// Breaks a dialog's message into short lines. Some desktops draw it on one line however long, and a word longer than a line,
/// such as the path of a data folder, would still run past the screen's edge and cut off what follows it.
/// </summary>
static class DialogText
{
    public const int MostCharacters = 64;

    /// <summary>A word longer than a line starts on the next one when less room than this is left on this one.</summary>
    const int LeastRoom = MostCharacters / 4;

    public static string Wrap(string text) => string.Join('\n', text.Split('\n').SelectMany(WrapParagraph));

    static List<string> WrapParagraph(string paragraph)
    {
        List<string> lines = [""];
        foreach (string word in paragraph.Split(' '))
        {
            string rest = word;
            while (true)
            {
                string line = lines[^1];
                int room = line.Length == 0 ? MostCharacters : MostCharacters - line.Length - 1;
                string gap = line.Length == 0 ? "" : " ";
                if (rest.Length <= room)
                {
                    lines[^1] = line + gap + rest;
                    break;
                }

                // A word that fits a line of its own starts one; a longer one fills this line and goes on in the next.
                int cut = rest.Length > MostCharacters && room >= LeastRoom ? Cut(rest, room) : 0;
                if (cut > 0)
                    lines[^1] = line + gap + rest[..cut];
                rest = rest[cut..];
                lines.Add("");
            }
        }

        return lines;
    }

    // After a slash where one comes in the later half of the room, as a path reads best; else where the room ends.
    static int Cut(string word, int room)
    {
        int slash = word.LastIndexOfAny(['/', '\\'], room - 1);
        return slash + 1 > room / 2 ? slash + 1 : room;
    }
}
