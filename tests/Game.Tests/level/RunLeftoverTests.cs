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
        Collectable? Letter() => SceneObject.FindComponents<Collectable>().FirstOrDefault(item =>
            item.CollectableType == LaneObjectType.Collectable_Letter && item.Get<LaneObject>()!.MyBlock.Exists);
        game.PlayUntil(() => Letter() is not null);
        var spelt = level.energyController.lettersCollected.ToString();

        level.MainCharacterController.ZeroEnergy(MainCharacterController.EndGameSituation.Collision);
        Letter()!.CollectedByPlayer();

        Assert.Equal(spelt, level.energyController.lettersCollected.ToString());
    });

    [Fact]
    public void AnAddedCoinOutlastsACheckForMissesAndStillGoesBackToItsPool() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        var block = LevelRig.Level.ActiveBlocks[0].Block!;
        var added = Block.GetObjectPool(LaneObjectType.Collectable_Coin)!.TakeItemReference(true);
        added.Item!.MyTransform.Get<LaneObject>()!.SetupAsExtra(added.Item);
        block.ExtraCollectables = [added];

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
        game.WaitUntil(() => AudioSystem.instance.loopingEffectSound.Exists);

        game.GiveUp();

        Assert.False(AudioSystem.instance.loopingEffectSound.Exists);
    });
}
