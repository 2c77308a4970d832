using GubboRun.Desktop;
using GubboRun.Playtest;
using Lumora.Jobs;
using static GubboRun.Game.Tests.Launch;

namespace GubboRun.Game.Tests;

/// <summary>Two copies of the game on one data folder: the lock keeps the second out, and where it can't, neither loses the other's save.</summary>
public class SecondCopyTests
{
    // The remake takes the lock again whenever the save was deleted, and only the save may have been: a copy that tries for the
    // folder all the while must never find it free.
    [Fact]
    public async Task ALockWhoseFileIsStillInPlaceIsNeverLetGoWhenItIsTakenAgain()
    {
        using var temp = new TempFolder();
        string folder = Directory.CreateDirectory(Path.Combine(temp.Path, "data")).FullName;
        string trying = Path.Combine(temp.Path, "trying"), stop = Path.Combine(temp.Path, "stop");
        using var ours = FolderLock.Take(folder);
        var theirs = TryInAnotherProcess(folder, trying, stop);
        SpinWait.SpinUntil(() => File.Exists(trying) || theirs.IsCompleted);
        try
        {
            for (int time = 0; time < 3000; time++)
                ours.TakeAgain();
        }
        finally
        {
            File.WriteAllText(stop, "");
        }

        Assert.Equal(0, await theirs);
        Assert.Contains("Another copy", Assert.Throws<StartupException>(() => new DataFolder(folder)).Message);
    }

    // What the process is handed is only what this captures.
    static Task<int> TryInAnotherProcess(string folder, string trying, string stop) =>
        Task.Run(() => Isolated.Run(() => TakeInALoop(folder, trying, stop)));

    /// <summary>How many times the folder was this process's while it tried until told to stop.</summary>
    static int TakeInALoop(string folder, string trying, string stop)
    {
        int taken = 0;
        while (!File.Exists(stop))
        {
            try
            {
                using (FolderLock.Take(folder))
                    taken++;
            }
            catch (FolderInUseException)
            {
                if (!File.Exists(trying))
                    File.WriteAllText(trying, "");
            }
        }

        return taken;
    }

    [Fact]
    public void ALockFileDeletedAloneIsMadeAndTakenAgainByTheNextSave()
    {
        using var temp = new TempFolder();
        string folder = Directory.CreateDirectory(Path.Combine(temp.Path, "data")).FullName;
        Isolated.Run(() =>
        {
            using var held = new DataFolder(folder);
            using var game = MenuSession.Resume(folder, services => services with { FolderLock = held.Lock });
            File.Delete(Path.Combine(folder, FolderLock.FileName));
            WinAndClaim(0);
            game.Away(TimeSpan.FromMinutes(1));
            Assert.Contains("Another copy", Assert.Throws<StartupException>(() => new DataFolder(folder)).Message);
        });
    }

    // The lock file deleted alone lets a second copy in. It plays on from the first one's save and saves; the first one's next save
    // finds a newer generation stored than the one it holds, writes nothing over it, and keeps its progress beside it instead.
    [Fact]
    public async Task NoCopyWritesItsSaveOverANewerOneAndWhatItCantWriteIsKeptBesideIt()
    {
        using var temp = new TempFolder();
        string folder = Directory.CreateDirectory(Path.Combine(temp.Path, "data")).FullName;
        string letIn = Path.Combine(temp.Path, "let in"), theirsSaved = Path.Combine(temp.Path, "theirs saved");
        var first = PlayOnBesideASecondCopy(folder, letIn, theirsSaved);
        SpinWait.SpinUntil(() => File.Exists(letIn) || first.IsCompleted);
        try
        {
            File.WriteAllText(theirsSaved, PlayAsTheSecondCopy(folder));
        }
        finally
        {
            if (!File.Exists(theirsSaved))
                File.WriteAllText(theirsSaved, "");
        }

        await first;
    }

    const string StoredRow = "SELECT generationCount, hex(rawData) FROM SaveData;";

    static Task PlayOnBesideASecondCopy(string folder, string letIn, string theirsSaved) => Task.Run(() => Isolated.Run(() =>
    {
        string kept, theirs;
        using var held = new DataFolder(folder);
        using (var game = MenuSession.Resume(folder, services => services with { FolderLock = held.Lock }))
        {
            WinAndClaim(0);
            game.Away(TimeSpan.FromMinutes(1));
            File.Delete(Path.Combine(folder, FolderLock.FileName));
            File.WriteAllText(letIn, "");
            SpinWait.SpinUntil(() => File.Exists(theirsSaved));
            theirs = File.ReadAllText(theirsSaved);

            game.ExpectError("another copy of the game saved generation");
            WinAndClaim(2);
            game.Away(TimeSpan.FromMinutes(1));
            Assert.Equal(theirs, StorageRig.Query(folder, StoredRow)[0]);
            Assert.Equal(
                ("another copy of the game has saved newer progress in the same data folder", false),
                (SaveOutcome.LastFailure, SaveOutcome.StoredSaveIsSafe));
            kept = Assert.IsType<string>(SaveOutcome.KeptAs);
            Assert.Equal(folder, Path.GetDirectoryName(kept));
            game.WaitFor(GUIPANEL.UiCanvas_Popup);
            string notice = game.VisibleTexts().Single(text => text.StartsWith("Your progress", StringComparison.Ordinal));
            Assert.Contains($"kept beside the save instead, as {Path.GetFileName(kept)}.", notice);

            // The other copy played on from this one's save, so the file holds that: the notice and the quit menu promise no less.
            const string Holds = "The save file holds the other copy's newer progress, which went on from what was saved before.";
            Assert.EndsWith($"as {Path.GetFileName(kept)}. {Holds}", notice);
            Assert.EndsWith($"It is kept beside the save, as {Path.GetFileName(kept)}. {Holds}", Main.QuitMenuText(SaveOutcome.Newest));
        }

        // The quit's save is refused as well, and the copy holds what the game had at the end.
        Assert.Equal(theirs, StorageRig.Query(folder, StoredRow)[0]);
        Assert.Equal(kept, GameLink.TakeUnsavedProgress()?.KeptAs);
        var row = KeptSaveRow.FromBytes(File.ReadAllBytes(kept))!;
        Assert.Equal(Saved.generationCountLoaded, row.GenerationCount);
        Assert.True(ReadSaveData.CheckHash((int)row.Version, row.RawData, row.Hash));
    }));

    static string PlayAsTheSecondCopy(string folder) => Isolated.Run(() =>
    {
        using var held = new DataFolder(folder);
        using (var game = MenuSession.Resume(folder, services => services with { FolderLock = held.Lock }))
        {
            WinAndClaim(1);
            game.Away(TimeSpan.FromMinutes(1));
        }

        Assert.Null(GameLink.TakeUnsavedProgress());
        return StorageRig.Query(folder, StoredRow)[0];
    });
}
