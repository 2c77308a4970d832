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

    /// <summary>
    /// What stands at a path, and what it holds, told apart from whatever else could stand there; of a file that another holds locked,
    /// only its length.
    /// </summary>
    public static string Describe(string path, bool held = false)
    {
        var info = new FileInfo(path);
        return info.LinkTarget is { } target ? $"{path}: a link to {target}"
            : Directory.Exists(path) ? $"{path}: a folder of {Directory.GetFileSystemEntries(path).Length}"
            : !info.Exists ? $"{path}: nothing"
            : held ? $"{path}: held, {info.Length} bytes"
            : info.Length == 0 ? $"{path}: empty, or a pipe"
            : info.Length < 1 << 20 ? $"{path}: {Convert.ToHexString(File.ReadAllBytes(path))}"
            : $"{path}: {info.Length} bytes";
    }
}
