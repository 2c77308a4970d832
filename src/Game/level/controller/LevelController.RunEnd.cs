using Enums;

namespace GubboRun.Game;

public partial class LevelController
{
    const int StuntPointsPerCoin = 100;
    const string ObstaclePrefix = "Obstacle_";

    public static int ConvertStuntScoreToCoins(int score) => score / StuntPointsPerCoin;

    public static int CurrentRunScore() =>
        RuntimeStatisticsBase.Get(
            LevelData.Stats.PlayMode == PLAYMODE.mission ? RUNTIMESTAT.MissionDistanceRan : RUNTIMESTAT.FreeRunDistanceRunned);

    /// <summary>
    /// The run's result is booked. A won mission books it at once, while its victory may still wait a few seconds for a safe moment
    /// before it sets <see cref="RunEnding"/>.
    /// </summary>
    public bool RunResultBooked { get; private set; }

    /// <summary>
    /// The run's end has begun: the runner's last fall, a booked result or the victory. From then on the run can neither be paused nor
    /// given up, so nothing holds the results on a stopped clock.
    /// </summary>
    public bool RunEndHasBegun => lastFallBegun || RunResultBooked || RunEnding;

    /// <summary>
    /// The run goes on: its end has not begun, nor the way out of the level that ends its power-ups, to the menu or to the next run.
    /// A power-up starts only while it does.
    /// </summary>
    public bool RunGoesOn => !RunEndHasBegun && !runLeft;

    /// <summary>
    /// The runner takes what he meets, coins, power-ups and mission items alike, only while he lives in a run that goes on: not while
    /// he lies dead, the offer to keep running included, and not once the run has ended, however it ended.
    /// </summary>
    public bool RunnerTakesPickUps =>
        RunGoesOn && MainCharacterController is { Exists: true, State: not MainCharacterController.CharacterState.Dead };

    bool lastFallBegun;
    bool runLeft;

    /// <summary>The way out of the level has begun, and the run's power-ups are ended for it.</summary>
    public void LeaveRun() => runLeft = true;

    /// <summary>The dead runner falls for the last time: no continue comes, and the result is booked as the fall ends.</summary>
    public void BeginLastFall() => lastFallBegun = true;

    /// <summary>Settles the run before the result screens take over, and puts what it won or lost on disk.</summary>
    public void RunEnded(Analytics.GAME_RESULT gameResult)
    {
        RunResultBooked = true;
        var playMode = LevelData.Stats.PlayMode;
        if (playMode == PLAYMODE.mission)
            RecordMissionResult(won: gameResult == Analytics.GAME_RESULT.mission_complete);
        else if (playMode == PLAYMODE.free_run)
            RecordBestScore();

        var lastBlock = GetBlockFromPositionZ(PlayerZ, false);
        var blockIdentifier = lastBlock.Exists ? Analytics.GetBlockIdentifier(lastBlock) : 0;
        reasonOfDeath = gameResult == Analytics.GAME_RESULT.death ? DescribeDeath(reasonOfDeath, reasonOfDeathOffset) : null;
        ReportMissedItems();

        var stuntCoins = ConvertStuntScoreToCoins(RuntimeStatisticsBase.Get(RUNTIMESTAT.StuntScoreGained));
        DataHandler.instance.CoinsGiven(stuntCoins, Analytics.CURRENCY_SOURCE.stunt_score_conversion, true);
        Analytics.Instance.RunEnded(playMode, gameResult, reasonOfDeath, blockIdentifier);

        // Every way out of a run comes here, and the next save may be far off: a player can sit on Home for an hour, or the game
        // may never get to quit. The run's start saves the same way, off the main thread.
        Main.UserDataInstance.SaveToDatabase(0, 0, null, executeAsync: true);
    }

    /// <summary>A streak counts wins upwards from 1 and losses downwards from -1.</summary>
    internal static int NextStreak(int streak, bool won) => won ? Math.Max(streak, 0) + 1 : Math.Min(streak, 0) - 1;

    internal static string? DescribeDeath(string? obstacle, Vector3 offset)
    {
        if (string.IsNullOrEmpty(obstacle))
            return obstacle;

        var name = obstacle.StartsWith(ObstaclePrefix, StringComparison.Ordinal) ? obstacle[ObstaclePrefix.Length..] : obstacle;
        return $"[{name},{Maths.FloorToInt(offset.X)},{Maths.FloorToInt(offset.Z)}]";
    }

    static void RecordMissionResult(bool won)
    {
        var configs = LevelData.Configs;
        if (!won
            && !configs.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.MissionEnergyDisabled)
            && configs.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.MissionEnergyDecreaseOnLossOnly))
        {
            DataHandler.instance.UseOneEnergy();
        }

        var streak = NextStreak(Main.UserDataInstance.getInt(IntValues.MissionWinLoseInRow), won);
        Main.UserDataInstance.setInt(IntValues.MissionWinLoseInRow, streak);
        Analytics.Instance.SetUserPropertyInt(Analytics.USER_PROPERTY.mission_wins_in_a_row, Math.Max(streak, 0));
        Analytics.Instance.SetUserPropertyInt(Analytics.USER_PROPERTY.mission_losses_in_a_row, Math.Max(-streak, 0));
    }

    static void RecordBestScore()
    {
        var score = CurrentRunScore();
        if (score <= Main.UserDataInstance.getInt(IntValues.BestScore_FreeRun))
            return;

        Main.UserDataInstance.setInt(IntValues.BestScore_FreeRun, score);
        Analytics.Instance.SetUserPropertyInt(Analytics.USER_PROPERTY.best_freerun_score, score);
    }

    void ReportMissedItems()
    {
        foreach (var promise in ActiveBlocks)
        {
            if (promise.Block.Exists && promise.Block.SceneObject.ActiveInHierarchy)
                promise.Block.ReturnCollectablesToPool(checkMissedOnly: true);
        }
    }
}
