namespace GubboRun.Game.Tests;

/// <summary>A few megabytes of disk of its own, mounted for root, that can be filled to the last byte and emptied again.</summary>
sealed class SmallDisk : IDisposable
{
    const string Size = "8m";

    public SmallDisk()
    {
        Path = Directory.CreateTempSubdirectory("gubbo-disk-").FullName;
        Shell.Run("mount", "-t", "tmpfs", "-o", $"size={Size}", "tmpfs", Path);
    }

    public string Path { get; }

    string Filler => System.IO.Path.Combine(Path, "filler");

    public void Fill()
    {
        var chunk = new byte[4096];
        using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        try
        {
            while (true)
                filler.Write(chunk);
        }
        catch (IOException)
        {
        }
    }

    public void Empty() => File.Delete(Filler);

    public void Dispose()
    {
        Shell.Run("umount", Path);
        Directory.Delete(Path);
    }
}
