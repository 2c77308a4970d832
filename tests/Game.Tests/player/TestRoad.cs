using GubboRun.Content;
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

/// <summary>The real game in a free run whose first block is written by the test, with clear road before and after its rows.</summary>
public sealed class TestRoad : IDisposable
{
    /// <param name="rows">Rows of a block design, in the order in which the runner meets them.</param>
    public TestRoad(string[] rows, Action? atHome = null, Action<BlockInfo.BlockTemplate>? edit = null, int seed = 1,
        Enums.Site site = Enums.Site.Gubville_Streets)
    {
        Game = GameSession.Start(new SessionOptions { Seed = seed, BeforeStart = () => FirstBlock.Lay(rows, edit, site) });
        FirstBlock.StartRun(Game, atHome, site);
        StartZ = FirstBlock.StartZ;
    }

    public static LevelController Level => LevelController.instance;

    public static MainCharacterController Player => Level.MainCharacterController;

    public static BasicRunnerController Runner => Player.BasicRunner;

    public static Vector3 Place => Player.MyTransform.Position;

    public static string Pose => Player.MyAnimator.CurrentState.Name;

    public static int Power
    {
        get => Level.energyController.GetRuntimeEnergy(Enums.EnergyType.Power).curValueInt;
        set => Level.energyController.SetEnergyValue(Enums.EnergyType.Power, value);
    }

    public GameSession Game { get; }

    /// <summary>The near edge of the test's first row.</summary>
    public float StartZ { get; }

    public static int Statistic(RUNTIMESTAT statistic) => RuntimeStatisticsBase.Get(statistic);

    /// <summary>For <c>atHome</c>: without the cape, a resting finger does nothing.</summary>
    public static void WearCape() => DataHandler.instance.userData.setInt(
        ResLoad.instance.characterInfoAsset.GetCharacterAccessoryEquippedSaveValue(Enums.Character.Gubbo), (int)Enums.AccessoryType.Cape);

    /// <summary>For <c>edit</c>: puts another pick-up in the place of the design's "ten".</summary>
    public static Action<BlockInfo.BlockTemplate> TenBecomes(Enums.LaneObjectType pickUp) => design =>
    {
        var spot = Array.FindIndex(design.LaneObjects, record => record.ObjectType == Enums.LaneObjectType.Collectable_Coin10x);
        design.LaneObjects[spot] = design.LaneObjects[spot] with { ObjectType = pickUp };
    };

    public static void RunAtTopSpeed() =>
        RuntimeStatisticsBase.Set(RUNTIMESTAT.SpeedIncreaseCount, ResLoad.instance.GeneralConfigs.SpeedIncreaseSteps - 1);

    /// <summary>Runs on until this far beyond the near edge of the first row.</summary>
    public void RunTo(float metres) => Game.WaitUntil(() => Place.Z >= StartZ + metres);

    /// <summary>Swipes and runs the frame that reads it.</summary>
    public void Swipe(Swipe direction)
    {
        Game.Swipe(direction);
        Game.Step();
    }

    /// <summary>Steps while the condition holds, and returns how long that was and the greatest height reached.</summary>
    public (float Seconds, float Peak) Watch(Func<bool> condition)
    {
        var (start, peak) = (Time.Now, Place.Y);
        Game.WaitUntil(() =>
        {
            peak = MathF.Max(peak, Place.Y);
            return !condition();
        });
        return (Time.Now - start, peak);
    }

    public void Dispose() => Game.Dispose();
}
