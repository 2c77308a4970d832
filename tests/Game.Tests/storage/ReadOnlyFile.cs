namespace GubboRun.Game.Tests;

/// <summary>Keeps a file read-only until disposed. File modes do not stop root, so root gets a read-only bind mount instead.</summary>
sealed class ReadOnlyFile : IDisposable
{
    readonly string path;

    public ReadOnlyFile(string path)
    {
        this.path = path;
        if (!Environment.IsPrivilegedProcess)
        {
            File.SetAttributes(path, FileAttributes.ReadOnly);
            return;
        }

        Shell.Run("mount", "--bind", path, path);
        Shell.Run("mount", "-o", "remount,ro,bind", path);
    }

    public void Dispose()
    {
        if (Environment.IsPrivilegedProcess)
            Shell.Run("umount", path);
        else
            File.SetAttributes(path, FileAttributes.Normal);
    }
}
