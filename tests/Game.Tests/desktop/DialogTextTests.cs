/*
 * Checks that DialogText.Wrap breaks a message into lines no longer than MostCharacters without
 * losing any of it. One test holds this for several kinds of message, the other fixes the exact
 * breaks of one long path.
 */
using GubboRun.Desktop;

namespace GubboRun.Game.Tests;

public class DialogTextTests
{
    /// <summary>
    /// A constant, because attribute arguments such as the interpolated InlineData text below must
    /// be constant.
    /// </summary>
    const string Folder = "/home/player/.local/share/GubboRun/saves-from-the-old-laptop/backup-2026-12-30/data";

    [Theory]
    [InlineData($"The data folder \"{Folder}\" can't be written. Choose another with --data-dir.")]
    [InlineData("Cannot read /mnt/usb-drive-0123456789abcdef0123456789abcdef0123456789abcdef0123456789/db.sqlite: the save file is damaged.")]
    [InlineData("A word without a slash: 0123456789012345678901234567890123456789012345678901234567890123456789012345678901234567890123456789.")]
    [InlineData("Your progress is not being saved: the disk is full.\nYou can play on, but what you win now is lost when you quit.")]
    public void EveryLineFitsAndNothingIsLost(string message)
    {
        string[] lines = DialogText.Wrap(message).Split('\n');

        // The lower bound of 1 also rules out empty lines.
        Assert.All(lines, line => Assert.InRange(line.Length, 1, DialogText.MostCharacters));
        // Wrapping may turn a space into a break or put a break inside a long word, so spaces and
        // breaks are removed from both sides and the remaining characters must match in order.
        Assert.Equal(WithoutBreaks(message), WithoutBreaks(string.Concat(lines)));
    }

    static string WithoutBreaks(string text) => text.Replace(" ", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);

    // A path is broken after one of its slashes, and the words before and after it keep their places on the lines.
    [Fact]
    public void ALongPathBreaksAfterASlash() => Assert.Equal(
        """
        The data folder "/home/player/.local/share/GubboRun/
        saves-from-the-old-laptop/backup-2026-12-30/data" can't be
        written. Choose another with --data-dir.
        """.ReplaceLineEndings("\n"),
        DialogText.Wrap($"The data folder \"{Folder}\" can't be written. Choose another with --data-dir."));
}
