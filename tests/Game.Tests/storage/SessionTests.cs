/*
 * Runs the game against a real save database and checks what lasts from one start to the next,
 * what a damaged save leads to, and what pausing, settings and older save versions do to the
 * stored values. A test of a restart makes two Isolated.Run calls, which share the folder and the
 * values that the first call returns. The first wins a mission and closes the game, and the second
 * starts on the same folder and asserts. The other tests need one start, and call initUserData or
 * SetPaused themselves to reach the step under test.
 */
using GubboRun.Playtest;
using static GubboRun.Game.Tests.Launch;

namespace GubboRun.Game.Tests;

public class SessionTests
{
    [Fact]
    public void ProgressSurvivesARestartAndAReplayPaysNothingTwice()
    {
        // Declared outside both runs, so the folder is disposed of only after the second game has
        // closed.
        using var temp = new TempFolder();
        string folder = temp.Path;
        var (coins, player) = Isolated.Run(() =>
        {
            using var game = Start(Options(folder));
            WinAndClaim(0);
            // The tuple is built before the using closes the game, so these are the values of the
            // live session.
            return (Data.CurrentCoinAmount, Saved.guidString);
        });

        Isolated.Run(() =>
        {
            using var game = Start(Options(folder));
            Assert.Equal((1, 1, player), (Story[0].completion, Story[0].claim, Saved.guidString));
            Assert.Empty(Data.TryCompleteMission(0));
            // The replay raises the mission's own counter from 1 to 2, while the count of
            // completed missions stays at 1 and the coins stay at 300.
            Assert.Equal((300, 300, 1, 2), (coins, Data.CurrentCoinAmount, Data.GetCompletedMissionsCount(), Story[0].completion));
        });
    }

    /// <summary>
    /// The first case overwrites the blob and leaves the table readable, so the load ends with code
    /// 7 and the save is replaced. The second renames a column that the load asks for, so its
    /// statement can't be prepared: code 3, and the row stays as it was.
    /// </summary>
    [Theory]
    [InlineData("UPDATE SaveData SET rawData = zeroblob(352);", 7, false)]
    [InlineData("ALTER TABLE SaveData RENAME COLUMN hash TO lost;", 3, true)]
    public void ATamperedSaveIsGivenUpButAnUnreadableOneIsKept(string damage, int code, bool kept)
    {
        using var temp = new TempFolder();
        string folder = temp.Path;
        const string Blob = "SELECT hex(rawData) FROM SaveData;";
        string before = Isolated.Run(() =>
        {
            // The game closes before the damage is done, so the damage is the last write to the
            // file.
            using (Start(Options(folder)))
                WinAndClaim(0);
            StorageRig.Query(folder, damage);
            // Read after the damage, so the later comparison is with the damaged blob and not with
            // the one that the win stored.
            return StorageRig.Query(folder, Blob)[0];
        });

        Isolated.Run(() =>
        {
            using (var game = Start(Options(folder), "Save data load failed", "ReadSaveData hash", "error in statement prepare", "Cannot read"))
            {
                game.StepFrames(10);
                Assert.Contains(game.SeenErrors, error => error.EndsWith($"load failed {code} errors 0", StringComparison.Ordinal));
                // A kept save makes the game ask to quit with no session open. A given up one
                // opens a session that starts again from 0 coins.
                Assert.Equal((kept, !kept, 0), (Runtime.QuitRequested, Data._sessionOpen, Data.CurrentCoinAmount));
            }

            Assert.Equal(kept, StorageRig.Query(folder, Blob)[0] == before);
            Assert.Equal(kept ? 0 : 1, Lumora.Jobs.RefusedSaves.Copies(folder).Length);
        });
    }

    [Fact]
    public void RunCountersAreInTheSaveOnlyWhileTheGameIsAway() => Isolated.Run(static () =>
    {
        using var game = Start();
        RuntimeStatisticsBase.Add(RUNTIMESTAT.CountJump, 4);
        game.Clock.Jump(TimeSpan.FromSeconds(90));

        Runtime.SetPaused(true);
        var stored = new UserData();
        // The stored blob is decoded into a separate UserData, so the check reads what pausing
        // wrote and not the values in memory.
        stored.LoadSave(1, 0, 1, (byte[])StorageRig.Rows(game.DataFolder, "SELECT rawData FROM SaveData;")[0][0]!);
        Assert.Equal((4, 90), (stored.getStat(RUNTIMESTAT.CountJump), stored.getInt(IntValues.Time_TotalInGame)));

        Runtime.SetPaused(false);
        // Resuming takes the 4 jumps out of the save and leaves them in the running counters, so
        // they stand in one place at a time.
        Assert.Equal((0, 4), (Saved.getStat(RUNTIMESTAT.CountJump), RuntimeStatisticsBase.Get(RUNTIMESTAT.CountJump)));
        Assert.Equal(2, Saved.getInt(IntValues.SessionCount));
    });

    [Fact]
    public void TheSettingsFileOverridesSwitchesAndKeys() => Isolated.Run(static () =>
    {
        using var game = Start(Options() with { SettingsJson = """{ "showTutorial": false, "lanNetworking": true, "saveHashSalt": "pepper" }""" });
        Saved.setLong(LongValues.PluginUserId1, 0x0001020304050607);
        Saved.setLong(LongValues.PluginUserId2, 0x08090A0B0C0D0E0F);
        Data.initUserData(7);

        Assert.True(Saved.getIntFlag(IntValueFlag.TutorialDone));
        // The two longs hold the bytes 00 to 0F in order. A Guid prints its first three groups
        // with their bytes reversed, so 00010203 reads 03020100, and the last eight bytes stay in
        // order.
        Assert.Equal("-03020100-0504-0706-0809-0a0b0c0d0e0f", Saved.guidString);
        Assert.Equal("pepper", Lumora.Jobs.UpdateSaveData.Salt);
    });

    /// <summary>
    /// Versions 1 to 3 lose the story and get the stunt, 4 and 5 keep the story and get the stunt,
    /// and 6 only keeps the story. Version 8 is newer than the game's 7 and is brought down to it.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(2, true, true)]
    [InlineData(3, true, true)]
    [InlineData(4, false, true)]
    [InlineData(5, false, true)]
    [InlineData(6, false, false)]
    [InlineData(8, false, false)]
    public void OlderSavesMigrateToVersionSeven(int version, bool storyReset, bool getsFreeStunts) => Isolated.Run(() =>
    {
        using var game = Start(null, "forcing save data version down from 8 to 7");
        WinAndClaim(0);
        WinAndClaim(1);
        int coins = Data.CurrentCoinAmount;
        // With the level at 0, a stunt found unlocked below was given by the migration.
        Saved.setInt(IntValues.Stunt_1_Level, 0);

        // The result is the version that the migration began from, capped at 7: 3 gives 3, and 8
        // gives 7.
        Assert.Equal(Math.Min(version, 7), Data.initUserData(version));
        Assert.Equal(
            (7, coins, true), (Saved.getInt(IntValues.Version), Data.CurrentCoinAmount, Data.IsSiteUnlocked(Enums.Site.Gubville_Streets)));
        Assert.Equal(storyReset ? (0, 0) : (2, 1), (Data.GetCompletedMissionsCount(), Data.GetResourceAmount(GLOBALTYPE.Resource_Wood)));
        Assert.Equal(!storyReset, Data.IsSiteUnlocked(Enums.Site.Gubville_Rooftops));
        Assert.Equal(getsFreeStunts, Data.IsCharacterStuntUnlocked(Enums.Character.Gubbo, Enums.StuntType.Gubbo_1));
    });
}
