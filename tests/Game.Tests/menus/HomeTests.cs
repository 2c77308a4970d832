/*
 * Plays through the home screen: the first start, the characters on its stage and their buttons,
 * the loan of a bonus character, and a mission without energy. Slot 0 holds the hero in front; a
 * tap on another character swaps him with the hero when he is owned, or offers a loan when he is
 * the single-run bonus. Stage.AllowInput is false while a swap is under way, so the swap test
 * waits for it before it looks at the result.
 */
using Enums;
using GubboRun.Content;
using GubboRun.Playtest;
using static GubboRun.Game.Tests.MenuSession;

namespace GubboRun.Game.Tests;

public class HomeTests
{
    [Fact]
    public void ANewPlayerSeesTheComicOnceAndOnlyTheFirstButtons()
    {
        using var folder = new TempFolder();
        string path = folder.Path;
        Isolated.Run(() =>
        {
            using var game = GameSession.Start(new SessionOptions { DataFolder = path });
            game.WaitFor(GUIPANEL.UiCanvas_IntroComic);
            game.ReachHome();
            game.WaitUntil(() => Stage.AllowInput);

            // Character buttons are left out and the rest are sorted by name, so neither the
            // line-up nor the order on screen matters.
            Assert.Equal(
                ["Button_Menu_Mission", "Button_Settings", "Event_OpenPanel27"],
                game.ReachableButtons().Where(found => found.Button.arg2 != Loc.ID.Button_Character).Select(found => found.Button.Name).Order());
        });
        Isolated.Run(() =>
        {
            using var game = GameSession.Start(new SessionOptions { DataFolder = path });
            // ReachHome would carry the game past a comic; waiting for the home screen directly
            // does not hide one.
            game.WaitFor(GUIPANEL.UiCanvas_Home);
            Assert.Equal(GUIPANEL.UiCanvas_Home, game.TopScreen);
        });
    }

    [Fact]
    public void ASlotWithoutAModelHasNoButton() => Isolated.Run(static () =>
    {
        // The rows are changed before the game starts, so that no character has enough runs for
        // the pool and slots 1 and 2 stay empty.
        using var game = GameSession.Start(new SessionOptions
        {
            BeforeStart = () => Array.ForEach(
                Catalog.Data<GeneralConfigsAsset>(DataPaths.GeneralConfigs).characterUnlocks.unlockValues, row => row.RunsToGetIntoPool = 99),
        });
        game.ExpectError("EntranceAnimsHandler slot null");
        game.ReachHome();

        Assert.Equal([true, false, false], Screen<UiCanvas_Home>().characterButtons.Select(button => button.SceneObject.ActiveSelf));
        Assert.Equal(Character.None, Stage.singleRunBonusChar);
    });

    [Fact]
    public void TappingAnOwnedCharacterSwapsItOntoTheFrontSlot() => Isolated.Run(static () =>
    {
        using var game = Resume();
        // The single-run bonus character is passed over, as a tap on it offers a loan and not a
        // swap.
        var other = Stage.charModels!.Skip(1).First(model => model.currentCharacter != Stage.singleRunBonusChar);
        Saved.setIntFlag(ResLoad.instance.characterInfoAsset.GetCharacterUnlockSaveValue(other.currentCharacter), true);
        // Read before the swap, since Gubbo is expected in this slot afterwards.
        int slot = Stage.GetCharacterID(other.currentCharacter);

        game.Tap(Loc.ID.Button_Character, $"{(int)other.currentCharacter}");
        Assert.False(Stage.AllowInput);
        game.WaitUntil(() => Stage.AllowInput);

        Assert.Equal((other.currentCharacter, other.Transform), (Data.SelectedCharacter, Gval.PlayerTransform));
        Assert.Same(Stage.characterTeleportSlots[0], Stage.GetCharacterTeleporter(other.currentCharacter));
        Assert.Same(Stage.characterTeleportSlots[slot], Stage.GetCharacterTeleporter(Character.Gubbo));
        Assert.Equal($"{(int)Character.Gubbo}", Screen<UiCanvas_Home>().characterButtons[slot].arg1);

        // A swap with someone who is not there leaves the stage usable.
        game.ExpectError("GetCharacterID character not found");
        // Gubbo_Crown is not on the stage; a swap that blocked input first and then gave up would
        // leave AllowInput false.
        Stage.SwapPositions(Character.Gubbo_Crown, Character.Gubbo, false);
        Assert.True(Stage.AllowInput);
    });

    [Fact]
    public void AVideoLendsTheBonusCharacterForOneRun() => Isolated.Run(static () =>
    {
        using var game = Resume();
        var lent = Stage.singleRunBonusChar;
        int coins = Coins;

        game.Tap(Loc.ID.Button_Character, $"{(int)lent}");
        game.WaitFor(GUIPANEL.UiCanvas_SingleRunUnlock);
        game.Tap(Loc.ID.Button_GetForOneRun);
        game.WatchVideo();
        game.ConfirmPopup($"x{Config.singleRunBonusCoins}");
        game.WaitFor(GUIPANEL.UiCanvas_GamePlay);

        Assert.Equal(lent, Gval.PlayerTransform.Get<MainCharacterController>()!.currentCharacter);
        // The loan adds its coins but unlocks nothing in the save.
        Assert.Equal((false, coins + Config.singleRunBonusCoins), (Data.IsCharacterUnlocked(lent), Coins));
    });

    [Fact]
    public void WithoutEnergyAMissionGivesWayToAFreeRun() => Isolated.Run(static () =>
    {
        using var game = StartLate();
        while (Data.GetEnergyAmount() > 0)
            Data.UseOneEnergy();

        game.Tap(Loc.ID.Button_Menu_Mission);
        game.WaitFor(GUIPANEL.UiCanvas_Popup);
        // The popup lies over the home screen, and its OK is what starts the free run.
        Assert.True(game.IsOpen(GUIPANEL.UiCanvas_Home));
        game.Tap(Loc.ID.Button_Popup_OK);
        game.WaitFor(GUIPANEL.UiCanvas_GamePlay);

        Assert.Equal((PLAYMODE.free_run, 0), (Main.instance.RuntimeStatisticsValues.PlayMode, Data.GetEnergyAmount()));
    });
}
