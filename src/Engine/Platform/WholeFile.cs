namespace GubboRun.Engine;

/// <summary>
/// Writes a file whole or not at all. The bytes go to a file of another name, reach the disk, and only then take the file's
/// name, so that a kill or a full disk leaves either the old file or the new one, never a part.
/// </summary>
public static class WholeFile
{
    /// <exception cref="NotAPlainFileException">The file, or the one it is written through, is no plain file. Nothing is touched.</exception>
    /// <exception cref="IOException">The file, or the one it is written through, can't be written. Neither is left behind half done.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public static void Write(string path, string unfinished, ReadOnlySpan<byte> bytes)
    {
        PlainFile.Check(path);
        try
        {
            using (var file = PlainFile.Open(unfinished, FileMode.Create, FileAccess.Write))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(unfinished, path, overwrite: true);
        }
        catch (Exception exception) when (exception is not NotAPlainFileException)
        {
            LetGo(unfinished);
            throw;
        }
    }

    // The write's own failure is the one to report; a leftover that can't go is met again by the next write, which replaces it.
    static void LetGo(string unfinished)
    {
        try
        {
            File.Delete(unfinished);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }
}
