namespace GubboRun.Game.Tests;

/// <summary>Puts something other than a plain file where a file should be, as a slip, a syncing tool or an unplugged drive leaves it.</summary>
static class InTheWay
{
    public const string Elsewhere = "unplugged";

    public static void Put(string thing, string path)
    {
        switch (thing)
        {
            case "a file":
                File.WriteAllText(path, "notes");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a pipe":
                Shell.Run("mkfifo", path);
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(path, Path.Combine(Path.GetDirectoryName(path)!, Elsewhere, Path.GetFileName(path)));
                break;
            case "a link to itself":
                File.CreateSymbolicLink(path, path);
                break;
            default:
                throw new ArgumentException($"Nothing puts {thing} in the way.", nameof(thing));
        }
    }
}
