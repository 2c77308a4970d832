using GubboRun.Desktop;
using GubboRun.Playtest;
using static GubboRun.Game.Tests.Launch;

namespace GubboRun.Game.Tests;

/// <summary>A save deleted behind the game's back, as a cleaning tool or a slip does, is written again from what the game holds.</summary>
public class DeletedSaveTests
{
    [Theory]
    [InlineData("the save")]
    [InlineData("the data folder")]
    public void ASaveDeletedWhileHomeShowsIsWrittenAnewByTheQuit(string deleted)
    {
        using var temp = new TempFolder();
        string folder = Directory.CreateDirectory(Path.Combine(temp.Path, "data")).FullName;
        var held = Isolated.Run(() =>
        {
            (int Coins, int Missions, string Player, int Generation) progress;
            using var held = new DataFolder(folder);
            using (var game = MenuSession.Resume(folder, services => services with { FolderLock = held.Lock }))
            {
                WinAndClaim(0);
                game.Away(TimeSpan.FromMinutes(1));
                if (deleted == "the save")
                    File.Delete(Path.Combine(folder, DatabaseBase.FileName));
                else
                    Directory.Delete(folder, recursive: true);

                // The save at the focus loss makes the file anew, and the folder is this copy's again: a second copy is refused.
                WinAndClaim(1);
                game.Away(TimeSpan.FromMinutes(1));
                Assert.True(File.Exists(Path.Combine(folder, DatabaseBase.FileName)));
                Assert.Contains("Another copy of the game is using", Assert.Throws<StartupException>(() => new DataFolder(folder)).Message);
                game.StepFrames(10);
                progress = (Data.CurrentCoinAmount, Data.GetCompletedMissionsCount(), Saved.guidString, Saved.generationCount);
            }

            // The quit's save went to a new file: the exit is a success, with nothing to tell.
            Assert.Null(GameLink.TakeUnsavedProgress());
            return progress;
        });

        Isolated.Run(() =>
        {
            using var game = Start(Options(folder));
            Assert.Equal((held.Coins, held.Missions, held.Player), (Data.CurrentCoinAmount, Data.GetCompletedMissionsCount(), Saved.guidString));
            Assert.True(Saved.generationCountLoaded > held.Generation, $"loaded generation {Saved.generationCountLoaded}");
        });
    }
}
