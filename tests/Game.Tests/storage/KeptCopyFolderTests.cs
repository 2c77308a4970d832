/*
 * Plants random entries in a folder, lets KeptCopies take up leftovers and add one copy, and
 * checks the result against rules that the test works out for itself. The generators make names
 * and contents, Plant puts them on the disk, and Check sorts the planted paths into leftovers that
 * must go, copies that may be dropped, and others that must stay as they are. IsOwn states which
 * names belong to the keeper, so it has to change together with the keeper's naming. Plant opens
 * the held streams and Check disposes them at the end.
 */
using System.Globalization;
using CsCheck;
using GubboRun.Playtest;
using Lumora.Jobs;

namespace GubboRun.Game.Tests;

/// <summary>
/// The keeper of copies against folders of whatever a player, a file manager, a syncing tool or a stopped game may leave beside the
/// save: its own names and names near them, times at the edge of what a name can hold, files whole, cut, empty or huge, folders,
/// links and pipes, and part files that a running copy of the game still holds.
/// </summary>
public sealed class KeptCopyFolderTests
{
    static readonly DateTime Now = new(2026, 12, 30, 22, 44, 33, DateTimeKind.Utc);

    /// <summary>
    /// 3,221,225,472 bytes, more than one byte array can hold. The L matters: as an int the shift
    /// would give a negative number.
    /// </summary>
    const long Huge = 3L << 30;

    enum Kind { Row, Garbage, Empty, Huge, Folder, LinkToNothing, LinkToARow, Pipe, HeldRow }

    /// <summary>A name in the folder, and what stands there.</summary>
    sealed record Entry(string Name, Kind Kind, byte[] Bytes);

    static readonly string[] Prefixes = ["refused-save-", "unwritten-save-"];

    /// <summary>
    /// Six draws in ten fall within four seconds of Now, so clashes with the name that Add would
    /// take are common. Two in ten spread over about 28 days either way. The rest are the first and
    /// last seconds that a date can hold, and times that look right but don't exist, such as 30
    /// February.
    /// </summary>
    static readonly Gen<string> Times = Gen.Frequency(
        (6, Gen.Int[-4, 4].Select(seconds => Name(Now.AddSeconds(seconds)))),
        (2, Gen.Int[-40_000, 40_000].Select(minutes => Name(Now.AddMinutes(minutes)))),
        (2, Gen.OneOf("99991231-235959", "99991231-235958", "00010101-000000", "20261231-235960", "20260230-120000")));

    /// <summary>The keeper's own names, and names that are near them but that it never writes.</summary>
    static readonly Gen<string> Names = Gen.Select(
        Gen.OneOf(Prefixes), Times, Gen.Int[0, 12],
        Gen.OneOf("99999999-999999", "backup", "zzz", "{time}-mine", "{time} (copy)", "{time}0", "2026123１-120000"),
        Gen.OneOf(".BIN", ".bin~", ".bin.part", ".part.bin", ".tmp"),
        Gen.OneOf("unwritten-saves-", "Refused-save-", "refused-save", "save-"),
        (prefix, time, shape, near, extension, otherPrefix) => shape switch
        {
            < 5 => prefix + time + ".bin",
            < 8 => prefix + time + ".part",
            8 => prefix + near.Replace("{time}", time, StringComparison.Ordinal) + ".bin",
            9 => prefix + time + extension,
            10 => otherPrefix + time + ".bin",
            11 => prefix + "-" + time + ".part",
            _ => prefix + time[..^1] + ".bin",
        });

    static readonly Gen<Entry> Entries = Gen.Select(
        Names,
        Gen.Frequency(
            (5, Kind.Row), (2, Kind.Garbage), (1, Kind.Empty), (1, Kind.Huge),
            (1, Kind.Folder), (1, Kind.LinkToNothing), (1, Kind.LinkToARow), (1, Kind.HeldRow),
            (1, Kind.Pipe)),
        Gen.Byte.Array[0, 40],
        (name, kind, blob) => new Entry(name, kind, blob));

    /// <summary>The names that the keeper writes, for copies and for their part files: its prefix, a time to the second that a date can hold, and the extension.</summary>
    static bool IsOwn(string path, string prefix, string extension)
    {
        string name = Path.GetFileName(path);
        // The prefix ends in a hyphen and the extension starts with a dot, so they can't overlap
        // and the slice is valid. Remove(8, 1) takes out the separator, which the parse then
        // checks. "20261231-235960" has the length and the digits but fails the parse, as no
        // minute has a second 60.
        return name.StartsWith(prefix, StringComparison.Ordinal) && name.EndsWith(extension, StringComparison.Ordinal)
            && name[prefix.Length..^extension.Length] is { Length: 15 } time && time.Remove(8, 1).All(char.IsAsciiDigit)
            && DateTime.TryParseExact(time, "yyyyMMdd-HHmmss", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
    }

    /// <summary>
    /// Year first and fixed width, so ordinal order of names is order of time, which Check relies
    /// on to find the newest.
    /// </summary>
    static string Name(DateTime time) => time.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    [Fact]
    public void ACopyToldAsKeptIsThereWholeAndAmongTheFiveKeptAndNothingElseIsTouched() =>
        Gen.Select(Entries.Array[0, 24], Gen.OneOf(Prefixes), Gen.Byte.Array[0, 40])
            .Sample((entries, prefix, blob) => Check(entries, prefix, blob), iter: 250, threads: 4);

    static void Check(Entry[] entries, string prefix, byte[] blob)
    {
        using var temp = new TempFolder();
        string folder = Directory.CreateDirectory(Path.Combine(temp.Path, "data")).FullName;
        // Lies beside the folder, not in it, so a write or delete that follows a link shows up
        // here.
        string elsewhere = Directory.CreateDirectory(Path.Combine(temp.Path, "elsewhere")).FullName;
        var kept = new KeptCopies(prefix);
        List<FileStream> held = [];
        try
        {
            // A path can hold one thing only, so of entries with the same name the first is
            // planted.
            var planted = Plant(folder, elsewhere, entries.DistinctBy(entry => entry.Name).ToArray(), held);

            // Only a plain file at one of the keeper's own names is its own, to take up, name or drop; nothing else is touched.
            static bool Plain(Kind kind) => kind is Kind.Row or Kind.Garbage or Kind.Empty or Kind.Huge or Kind.HeldRow;
            // Huge and held part files are left out: the keeper has to leave those alone, so they
            // fall among the others below.
            var leftovers = planted.Where(entry => IsOwn(entry.Path, prefix, ".part") && Plain(entry.Kind) && entry.Kind is not (Kind.Huge or Kind.HeldRow))
                .Select(entry => entry.Path).ToHashSet();
            string[] others = [.. planted.Where(entry => !leftovers.Contains(entry.Path) && !(IsOwn(entry.Path, prefix, ".bin") && Plain(entry.Kind)))
                .Select(entry => entry.Path).Concat(Directory.GetFiles(elsewhere))];
            var heldPaths = planted.Where(entry => entry.Kind == Kind.HeldRow).Select(entry => entry.Path).ToHashSet();
            string Describe(string path) => InTheWay.Describe(path, heldPaths.Contains(path));
            // ToArray describes them now; a lazy query would run only at the final comparison and
            // match itself.
            var before = others.Select(Describe).ToArray();
            var pipes = planted.Where(entry => entry.Kind == Kind.Pipe).Select(entry => entry.Path).ToHashSet();
            // GetFiles leaves out folders but lists links and pipes, so links are dropped by their
            // target and pipes by the paths remembered from planting. The newest name comes first.
            string[] OwnCopies() => [.. Directory.GetFiles(folder).Where(file => IsOwn(file, prefix, ".bin") && new FileInfo(file).LinkTarget is null
                && !pipes.Contains(file)).Order(StringComparer.Ordinal).Reverse()];

            kept.TakeUpLeftovers(folder, Now);
            Assert.All(leftovers, part => Assert.False(Path.Exists(part), $"{part} is still there"));
            // Listed after the leftovers are taken up, since a whole part file has become a copy
            // by then and counts among those kept.
            string[] copies = OwnCopies();

            // Generation 9, where planted rows have 3, so a planted row can't pass for this one
            // even with the same blob.
            byte[] row = new KeptSaveRow(1, 7, 0, 9, blob, [7]).ToBytes();
            string told = kept.Add(folder, Now, row);

            Assert.Equal(Convert.ToHexString(row), Convert.ToHexString(File.ReadAllBytes(told)));
            // The new copy stays even if its name is the oldest. With five kept and five copies
            // named later, the newest four of those stay beside it and the fifth goes. Both sides
            // put it first, as its place by name can be anywhere.
            Assert.Equal(
                [told, .. copies.Where(copy => copy != told).Take(KeptCopies.MostKept - 1)],
                OwnCopies().OrderByDescending(copy => copy == told).ThenByDescending(copy => copy, StringComparer.Ordinal));
            Assert.Equal(before, others.Select(Describe));
        }
        finally
        {
            // Runs before the temporary folder is disposed, so no stream is still open on a file
            // when the folder goes.
            held.ForEach(file => file.Dispose());
        }
    }

    /// <summary>
    /// Streams go into the caller's list as they are opened, so Check can dispose them even if a
    /// later entry fails to be planted.
    /// </summary>
    static List<(string Path, Kind Kind)> Plant(string folder, string elsewhere, Entry[] entries, List<FileStream> held)
    {
        List<(string, Kind)> planted = [];
        foreach (var entry in entries)
        {
            string path = Path.Combine(folder, entry.Name), target = Path.Combine(elsewhere, entry.Name);
            byte[] row = new KeptSaveRow(1, 7, 0, 3, entry.Bytes, [7]).ToBytes();
            switch (entry.Kind)
            {
                case Kind.Row or Kind.HeldRow:
                    File.WriteAllBytes(path, row);
                    if (entry.Kind == Kind.HeldRow)
                        held.Add(new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.None));
                    break;
                case Kind.Garbage:
                    // The remainder is less than the row's length, so the row is always cut before
                    // the blob follows. An empty blob gives an empty file.
                    File.WriteAllBytes(path, [.. row[..(entry.Bytes.Length % row.Length)], .. entry.Bytes]);
                    break;
                case Kind.Empty:
                    File.WriteAllBytes(path, []);
                    break;
                case Kind.Huge:
                    // Only the length is set and no data is written.
                    using (var file = File.Create(path))
                        file.SetLength(Huge);
                    break;
                case Kind.Folder:
                    Directory.CreateDirectory(path);
                    break;
                case Kind.LinkToNothing:
                    // The folder "nothing" is never made, so a write through the link fails just
                    // as a read does.
                    File.CreateSymbolicLink(path, Path.Combine(elsewhere, "nothing", entry.Name));
                    break;
                case Kind.LinkToARow:
                    // The target lies in the other folder, whose files Check describes before and
                    // after.
                    File.WriteAllBytes(target, row);
                    File.CreateSymbolicLink(path, target);
                    break;
                case Kind.Pipe:
                    // Opening a pipe to read waits for a writer, and none comes: a keeper that
                    // looked inside would hang.
                    Shell.Run("mkfifo", path);
                    break;
            }

            planted.Add((path, entry.Kind));
        }

        return planted;
    }
}
