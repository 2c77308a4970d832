using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

/// <summary>Starts the real game as far as its first play session, for tests that go on through the data facade.</summary>
static class Launch
{
    /// <summary>Far enough from UTC that a mix-up of the two clocks shows.</summary>
    public static readonly TimeSpan ZoneOffset = TimeSpan.FromHours(-5.5);

    public static DataHandler Data => DataHandler.instance;

    public static UserData Saved => MainBase.UserDataInstance;

    public static GeneralConfigsAsset Config => ResLoad.instance.GeneralConfigs;

    public static Mission[] Story => ResLoad.instance.missionsAsset.Missions;

    /// <summary>The local time is ten in the morning.</summary>
    public static SessionOptions Options(string? folder = null) => new()
    {
        DataFolder = folder,
        Clock = new SteppedClock(
            new DateTimeOffset(2026, 12, 28, 10, 0, 0, ZoneOffset).ToUniversalTime(),
            TimeZoneInfo.CreateCustomTimeZone("Test", ZoneOffset, null, null)),
    };

    public static GameSession Start(SessionOptions? options = null, params string[] expectedErrors)
    {
        var game = GameSession.Start(options ?? Options());
        Array.ForEach(expectedErrors, game.ExpectError);
        game.WaitUntil(() => MainBase.quitting || (Data.Exists && Data._sessionOpen));
        return game;
    }

    /// <summary>The player leaves the game and comes back to it later.</summary>
    public static void Away(this GameSession game, TimeSpan time)
    {
        Runtime.SetPaused(true);
        game.Clock.Jump(time);
        Runtime.SetPaused(false);
    }

    public static void WinAndClaim(int missionIndex)
    {
        Data.TryCompleteMission(missionIndex);
        Assert.True(Data.TryClaimMission(missionIndex, skipRewardWindow: true));
    }
}
