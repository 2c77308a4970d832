/*
 * Checks that a run which has ended leaves nothing behind: no pick-up is taken by a dead runner,
 * no power-up starts or crosses into the next run, and no coin or looping sound stays on. The
 * pick-up tests build a short road with a hole and three items far beyond it, end the run, and
 * then put items where the runner is, so that his sweep meets them. They reach the level through
 * LevelController.instance, which changes when a new run begins, so items and counts have to be
 * read at the right moment.
 */
using Enums;
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class RunLeftoverTests
{
    const int FirstLetterMission = 3;

    [Fact]
    public void ADeadRunnerSpellsNothing() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(FirstLetterMission);
        game.StartRun();
        var level = LevelController.instance;
        // Searches afresh at each call, and passes over letters whose block is gone.
        Collectable? Letter() => SceneObject.FindComponents<Collectable>().FirstOrDefault(item =>
            item.CollectableType == LaneObjectType.Collectable_Letter && item.Get<LaneObject>()!.MyBlock.Exists);
        game.PlayUntil(() => Letter() is not null);
        var spelt = level.energyController.lettersCollected.ToString();

        level.MainCharacterController.ZeroEnergy(MainCharacterController.EndGameSituation.Collision);
        // The letter is collected by a direct call after the death, so the refusal has to come
        // from the collecting itself and not from a missing collision.
        Letter()!.CollectedByPlayer();

        Assert.Equal(spelt, level.energyController.lettersCollected.ToString());
    });

    public enum RunEnd
    {
        Death,
        Results,
        GivingUp,
        RunAgain,
    }

    /// <summary>
    /// However the run ends, what lies in the runner's way then stays there: a coin, a power-up and power, as the sweep of a runner
    /// who is dead, or whose run is over, meets each of them. A mission's letter is the same: see <see cref="ADeadRunnerSpellsNothing"/>.
    /// </summary>
    [Theory]
    [InlineData(RunEnd.Death)]
    [InlineData(RunEnd.Results)]
    [InlineData(RunEnd.GivingUp)]
    [InlineData(RunEnd.RunAgain)]
    public void NothingIsPickedUpOnceTheRunnerIsDeadOrTheRunIsOver(RunEnd end) => Isolated.Run(() =>
    {
        using var road = RoadWithPickUpsAhead();
        var game = road.Game;
        switch (end)
        {
            case RunEnd.Death:
                game.Die();
                break;
            case RunEnd.GivingUp:
                game.Tap(Loc.ID.Button_ShowPauseMenu);
                game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
                game.Tap(Loc.ID.Button_Menu);
                break;
            // Results and RunAgain share the way through the hole to the results; RunAgain then
            // taps Run, so the dead runner is tested with the next run already asked for.
            default:
                DieInTheHoleAndDecline(game);
                if (end == RunEnd.RunAgain)
                    game.Tap(Loc.ID.Button_RunClicked);
                break;
        }

        // Listed before they are moved: on the runner the items no longer lie more than 30 units
        // ahead, and PickUpsAhead would leave them out.
        var pickUps = PickUpsAhead();
        var counts = Counts();
        foreach (var item in pickUps)
            item.Transform.Position = Player.ActiveController.GetCenterInWorld();
        game.StepFrames(3);

        // Types are paired with InPlay so that a failure names the item that was taken.
        Assert.Equal(pickUps.Select(item => (item.CollectableType, true)), pickUps.Select(item => (item.CollectableType, item.Get<LaneObject>()!.InPlay)));
        Assert.Equal((counts, false), (Counts(), MagnetSkill.MagnetActive));
    });

    /// <summary>
    /// Run tapped on the results of a death in a hole, with a magnet in the dead runner's way: no magnet is taken, and no power-up
    /// starts once the run's power-ups have been ended for the next run, however it is asked for. None runs on into the next run, and
    /// none reads the next run's runner before he is there.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(30)]
    [InlineData(50)]
    [InlineData(60)]
    public void AMagnetInADeadRunnersWayAfterRunIsTappedStaysBehindWithHisRun(int framesASecond) => Isolated.Run(() =>
    {
        using var road = RoadWithPickUpsAhead();
        var game = road.Game;
        game.FrameSeconds = 1f / framesASecond;
        DieInTheHoleAndDecline(game);
        // Kept so that the wait below can tell the next level from this one.
        var lost = Level;
        game.Tap(Loc.ID.Button_RunClicked);
        var magnet = PickUpsAhead().Single(item => item.CollectableType == LaneObjectType.Collectable_Magnet);
        magnet.Transform.Position = Player.ActiveController.GetCenterInWorld();
        // Asks for a power-up without any item, so that the start itself must refuse and not just
        // the pick-up.
        Collectable.StartSkill_DoubleCoins(null);

        game.WaitUntil(() => LevelController.instance is { Exists: true, InitializeDone: true } next && next != lost
            && next.MainCharacterController.BasicRunner.HasStarted);
        Assert.Equal((false, false), (MagnetSkill.MagnetActive, DoubleCoinsSkill.DoubleCoinsActive));
        game.AssertRunning();
        Assert.Equal(0, RuntimeStatisticsBase.Get(RUNTIMESTAT.CountPowerupsCollected));
    });

    static MainCharacterController Player => LevelController.instance.MainCharacterController;

    static LevelController Level => LevelController.instance;

    /// <summary>A hole to die in, and far beyond it a ten-coin, a magnet and power.</summary>
    static TestRoad RoadWithPickUpsAhead()
    {
        LaneObjectType[] tens = [LaneObjectType.Collectable_Coin10x, LaneObjectType.Collectable_Magnet, LaneObjectType.Collectable_PowerIcon];
        var road = new TestRoad(
            [". _ .", .. Enumerable.Repeat(". . .", 8), "ten ten ten"],
            edit: design =>
            {
                // The spots are collected into an array before the design is changed. Zip pairs
                // them with the wanted types in order: the first stays a ten-coin, the second
                // becomes the magnet, the third the power.
                var spots = design.LaneObjects.Index().Where(entry => entry.Item.ObjectType == LaneObjectType.Collectable_Coin10x).ToArray();
                foreach (var (spot, type) in spots.Select(entry => entry.Index).Zip(tens))
                    design.LaneObjects[spot] = design.LaneObjects[spot] with { ObjectType = type };
            });
        Assert.Equal(3, PickUpsAhead().Count);
        return road;
    }

    /// <summary>
    /// The bounds of 30 and 250 are measured from where the runner is now, so the result changes as
    /// he moves.
    /// </summary>
    static List<Collectable> PickUpsAhead() => [.. SceneObject.FindComponents<Collectable>().Where(item =>
        item.Get<LaneObject>() is { InPlay: true } && item.Transform.Position.Z - Player.MyTransform.Position.Z is > 30f and < 250f)];

    static (int, int, int, int) Counts() => (RuntimeStatisticsBase.Get(RUNTIMESTAT.CoinsCollected),
        RuntimeStatisticsBase.Get(RUNTIMESTAT.CountPowerupsCollected), RuntimeStatisticsBase.Get(RUNTIMESTAT.CountPowerCollected),
        RuntimeStatisticsBase.Get(RUNTIMESTAT.CountMissionItemCollected));

    static void DieInTheHoleAndDecline(GameSession game)
    {
        game.WaitFor(GUIPANEL.UiCanvas_ContinueRun);
        game.Tap(Loc.ID.Button_ContinueRun_Close);
        game.WaitFor(GUIPANEL.UiCanvas_GameOver);
        var results = GUIPanels.instance.GetInstance<UiCanvas_GameOver>()!;
        // An open panel may not take taps yet, and callers may tap Run as soon as this returns.
        game.WaitUntil(() => results.TakesInput);
    }

    [Fact]
    public void AnAddedCoinOutlastsACheckForMissesAndStillGoesBackToItsPool() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        var block = LevelRig.Level.ActiveBlocks[0].Block!;
        var added = Block.GetObjectPool(LaneObjectType.Collectable_Coin)!.TakeItemReference(true);
        added.Item!.MyTransform.Get<LaneObject>()!.SetupAsExtra(added.Item);
        block.ExtraCollectables = [added];

        // The check for misses comes first. If it dropped the coin from the block's extras without
        // returning it, the second call would not find it and the reference would stay valid.
        block.ReturnCollectablesToPool(checkMissedOnly: true);
        block.ReturnCollectablesToPool(checkMissedOnly: false);

        Assert.False(added.IsValid());
    });

    [Fact]
    public void TheFlightSoundEndsWithTheRunWhenTheMusicIsOff() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran();
        game.Tap(Loc.ID.Button_Settings);
        game.WaitFor(GUIPANEL.UiCanvas_Settings);
        game.Tap(Loc.ID.Button_ToggleMusic);
        new Bot(game).GoHome();
        game.StartRun(Loc.ID.Button_Menu_FreeRun);
        AudioSystem.instance.CreateLoopingEffectSound(AudioEffectLoopingClips.SHL_Fly_Loop, 1, 1, false, 0);
        // The sound was started directly, with no flight needed; waiting until it exists keeps the
        // last check from passing for want of any sound.
        game.WaitUntil(() => AudioSystem.instance.loopingEffectSound.Exists);

        game.GiveUp();

        Assert.False(AudioSystem.instance.loopingEffectSound.Exists);
    });
}
