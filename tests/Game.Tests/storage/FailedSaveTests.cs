/*
 * Checks what is told, and what stays stored, when the save can't be written. Tests run the game
 * inside Isolated.Run, and a later Run on the same folder plays a later launch. The trouble is a
 * lock held by a second SQLite connection, a small disk that is filled, or a null that makes the
 * save throw. Saves come from game.Away or from disposing the game, so the order of disposal
 * decides whether the last save still meets the trouble. Results are read from the screen, from
 * the static SaveOutcome and GameLink, and from the stored file or row.
 */
using GubboRun.Desktop;
using GubboRun.Playtest;
using static GubboRun.Game.Tests.MenuSession;

namespace GubboRun.Game.Tests;

public class FailedSaveTests
{
    const string StepFailed = "error in statement step INSERT OR REPLACE INTO SaveData";

    /// <summary>Another program that holds the save, or a full disk, stops every save until it lets go.</summary>
    interface ITrouble : IDisposable
    {
        string Reason { get; }

        void Start();

        void Stop();
    }

    [Theory]
    [InlineData("in use")]
    [InlineData("full disk")]
    public void AFailedSaveIsToldOnHomeOnceAndChangesNothingStored(string trouble)
    {
        if (trouble == "full disk" && !Environment.IsPrivilegedProcess)
            Assert.Skip("Only root can mount a disk small enough to fill.");

        using var temp = new TempFolder();
        // Null in the "in use" case; that null also picks the folder and the kind of trouble
        // further down.
        using var disk = trouble == "full disk" ? new SmallDisk() : null;
        string folder = disk?.Path ?? temp.Path;
        // The next session compares and locks the stored file, so an earlier one has to have made
        // it.
        Isolated.Run(() =>
        {
            using var game = Resume(folder);
            Launch.WinAndClaim(0);
        });

        Isolated.Run(() =>
        {
            string file = Path.Combine(folder, DatabaseBase.FileName);
            using var game = Resume(folder);
            // The trouble is declared after the game and so is disposed first: a HeldSave lets go
            // of its lock before the game ends, even when an assertion throws midway.
            game.ExpectError(StepFailed);
            using ITrouble cause = disk is null ? new HeldSave(file) : new FilledDisk(disk);
            // Read before Start, so these are the bytes of the last save that worked.
            byte[] before = File.ReadAllBytes(file);
            cause.Start();

            game.Away(TimeSpan.FromMinutes(1));
            game.WaitFor(GUIPANEL.UiCanvas_Popup);
            Assert.Equal(Enums.PopupType.SaveFailed, Screen<UiCanvas_Popup>().PopupTypeSet);
            Assert.Contains(Main.SaveFailedText(cause.Reason), game.VisibleTexts());
            game.Press(Loc.ID.Button_Popup_OK);

            // The player knows: more failures bring no more notices, and the game goes on.
            game.Away(TimeSpan.FromMinutes(1));
            // Gives a second notice the time to open; without it the check for Home could pass too
            // early.
            game.Settle();
            Assert.Equal(GUIPANEL.UiCanvas_Home, game.TopScreen);
            // Two spells away under the trouble make two failed saves, so the count is 2 although
            // only the first brought a popup.
            Assert.Equal((cause.Reason, 2), (SaveOutcome.LastFailure, SaveOutcome.Failures));
            Assert.Equal(before, File.ReadAllBytes(file));

            // Once a save works again the session ends well, and a new failure would be told anew.
            cause.Stop();
            game.Away(TimeSpan.FromMinutes(1));
            Assert.Null(SaveOutcome.LastFailure);
            Assert.False(SaveOutcome.TryTakeUntold(out _));
            // Changed bytes show that the save reached the file, not only that the failure was
            // cleared.
            Assert.NotEqual(before, File.ReadAllBytes(file));
        });
    }

    // Home has said "NOT SAVED": the quit menu can't say the opposite, and it follows the saves while it is open. Before the first
    // save nothing of this launch is written, and the file may hold another copy's newer save: it promises nothing either.
    [Fact]
    public void TheQuitMenuSaysThatTheProgressIsSavedOnlyWhileItIs()
    {
        const string Saved = "Leaving so soon?\nYour progress is saved.";
        using var temp = new TempFolder();
        string folder = temp.Path;
        Isolated.Run(() => Resume(folder).Dispose());

        Isolated.Run(() =>
        {
            // This locks nothing until Start, so the menu is first seen while saves could still
            // work but none has been made.
            using var held = new HeldSave(Path.Combine(folder, DatabaseBase.FileName));
            using var game = Resume(folder);
            game.PressBack();
            game.Settle();
            Assert.Equal(GUIPANEL.UiCanvas_QuitMenu, game.TopScreen);
            Assert.Contains(Main.NothingSavedYet, game.VisibleTexts());
            Assert.DoesNotContain(Saved, game.VisibleTexts());
            game.PressBack();
            game.Settle();

            game.ExpectError(StepFailed);
            held.Start();
            game.Away(TimeSpan.FromMinutes(1));
            game.WaitFor(GUIPANEL.UiCanvas_Popup);
            game.Press(Loc.ID.Button_Popup_OK);
            game.Settle();

            game.PressBack();
            game.Settle();
            Assert.Equal(GUIPANEL.UiCanvas_QuitMenu, game.TopScreen);
            Assert.Contains(
                $"Leaving so soon?\nYour progress is not being saved: {held.Reason}. What was saved before is safe.", game.VisibleTexts());
            Assert.DoesNotContain(Saved, game.VisibleTexts());

            // The menu stays open from here on: no key is pressed before the text is read again,
            // so it has to change by itself once a save works.
            held.Stop();
            game.Away(TimeSpan.FromMinutes(1));
            game.Settle();
            Assert.Equal(GUIPANEL.UiCanvas_QuitMenu, game.TopScreen);
            Assert.Contains(Saved, game.VisibleTexts());
        });
    }

    [Theory]
    [InlineData("in the database")]
    [InlineData("before it reaches the database")]
    public void AFinalSaveThatThrowsIsAFailedSaveAndFailsTheExit(string where)
    {
        using var temp = new TempFolder();
        string folder = temp.Path;
        Isolated.Run(() =>
        {
            string stored;
            using (var game = Launch.Start(Launch.Options(folder)))
            {
                Launch.WinAndClaim(0);
                game.Away(TimeSpan.FromMinutes(1));
                // Taken after the first win was saved and before the second, so the second win is
                // progress that only the final save could store. The same hex after the exit shows
                // that it was not stored.
                stored = StorageRig.Query(folder, "SELECT hex(rawData) FROM SaveData;")[0];
                Launch.WinAndClaim(1);

                game.ExpectError("saveData exception");
                // A null Salt throws inside the save's own job, a null account before a job
                // reaches the database. Both have to end in the same logged error and the same
                // report, made when the block disposes the game.
                if (where == "in the database")
                    Lumora.Jobs.UpdateSaveData.Salt = null!;
                else
                    MainBase.account = null!;
            }

            var unsaved = GameLink.TakeUnsavedProgress();
            Assert.NotNull(unsaved);
            // Only the start is compared, which lets both cases share the check whatever stands in
            // the brackets.
            Assert.StartsWith("the game met an error while saving (", unsaved.Value.Reason);
            Assert.False(unsaved.Value.Told);
            Assert.Equal(stored, StorageRig.Query(folder, "SELECT hex(rawData) FROM SaveData;")[0]);
        });
    }

    [Fact]
    public void TheNoticeCountsAsToldOnlyOnceItIsOnTheScreen()
    {
        using var temp = new TempFolder();
        string folder = temp.Path;
        Isolated.Run(() =>
        {
            // Declared outside the game's block and never stopped, so the lock still stands when
            // the game is disposed and its final save fails too.
            using var held = new HeldSave(Path.Combine(folder, DatabaseBase.FileName));
            using (var game = Resume(folder))
            {
                game.ExpectError(StepFailed);
                held.Start();
                game.Away(TimeSpan.FromMinutes(1));
                // Stops waiting as soon as the panel is loading; WaitFor would go on until it is
                // open, and the moment under test would be gone.
                game.WaitUntil(() => GUIPanels.instance.isPanelActiveOrLoading(GUIPANEL.UiCanvas_Popup));

                // A quit while the notice still opens: the player has read nothing yet.
                Assert.False(game.IsOpen(GUIPANEL.UiCanvas_Popup));
                // Peeking leaves the failure untold, so the flag read after the exit is the game's
                // own answer.
                Assert.True(SaveOutcome.TryPeekUntold(out _));
            }

            // With nothing unsaved the left-out value would be null, which is not equal to false,
            // so this also proves that unsaved progress was reported.
            Assert.Equal(false, GameLink.TakeUnsavedProgress()?.Told);
        });
    }

    [Fact]
    public void AFirstLaunchOnAFullDiskQuitsAndSaysWhy()
    {
        if (!Environment.IsPrivilegedProcess)
            Assert.Skip("Only root can mount a disk small enough to fill.");

        using var disk = new SmallDisk();
        disk.Fill();
        string folder = disk.Path;
        Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder);
            Assert.True(Runtime.QuitRequested);
            Assert.Equal($"Cannot create the save {rig.Db.filepath}: the disk is full. Free some space on the disk, then start the game again.", rig.TakeErrors().Last());
        });

        // No empty file is left to be taken for a save that something emptied: once there is room, the start is a first one.
        Assert.False(File.Exists(Path.Combine(folder, DatabaseBase.FileName)));
        disk.Empty();
        Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder);
            Assert.Equal((false, false), (Runtime.QuitRequested, SaveOutcome.TryPeekUntoldRefusal(out _)));
            Assert.Empty(rig.TakeErrors());
        });
    }

    // Else nothing would be said until the first save failed, maybe a whole run later, and the run would be lost with it.
    [Fact]
    public void AFullDiskIsToldAtTheStartBeforeAnySaveIsTried()
    {
        if (!Environment.IsPrivilegedProcess)
            Assert.Skip("Only root can mount a disk small enough to fill.");

        using var disk = new SmallDisk();
        string folder = disk.Path;
        // Makes the save while there is room. Without it the next start would be a first launch,
        // which quits on a full disk instead of going on.
        Isolated.Run(() => new StorageRig(folder).Dispose());
        disk.Fill();

        Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder);
            Assert.False(Runtime.QuitRequested);
            Assert.True(SaveOutcome.TryPeekUntold(out string reason));
            // The count is 1 although the test makes no save: the start itself records the full
            // disk as a failure.
            Assert.Equal(("the disk is full", 1), (reason, SaveOutcome.Failures));
            Assert.Empty(rig.TakeErrors());
        });
    }

    sealed class HeldSave(string file) : ITrouble
    {
        readonly SQLite other = new();

        public string Reason => "another program is using the save file";

        /// <summary>
        /// BEGIN IMMEDIATE takes SQLite's write lock at once without changing the file, so the game
        /// can still read but not write. The result is asserted because without the lock the saves
        /// would go through.
        /// </summary>
        public void Start() => Assert.True(other.open(file) && other.executeNonSelect("BEGIN IMMEDIATE;"));

        public void Stop() => other.executeNonSelect("ROLLBACK;");

        /// <summary>
        /// Closing also ends a transaction that is still open, which the test that never calls Stop
        /// relies on.
        /// </summary>
        public void Dispose() => other.close();
    }

    sealed class FilledDisk(SmallDisk disk) : ITrouble
    {
        public string Reason => "the disk is full";

        public void Start() => disk.Fill();

        public void Stop() => disk.Empty();

        /// <summary>
        /// The disk belongs to the test that made it, whose own using disposes it.
        /// </summary>
        public void Dispose()
        {
        }
    }
}
