/*
 * Takes the game's character screens through buying, browsing and choosing, pressing buttons as a
 * player would and then reading the saved data and the models on the home stage. Sessions come
 * from MenuSession's StartLate and Resume, which can share a data folder, so one test can check
 * that a purchase outlives its session. StepTo is the shared way to a character on the hero
 * screen, and needs that screen open. Several tests set coins, prices or bonus slots themselves,
 * so that the expected results follow from known amounts.
 */
using Enums;
using GubboRun.Playtest;
using static GubboRun.Game.Tests.MenuSession;

namespace GubboRun.Game.Tests;

public class CharacterScreenTests
{
    static CharacterInfoAsset Characters => ResLoad.instance.characterInfoAsset;

    [Fact]
    public void ACharacterAndAStuntAreBoughtAndKept()
    {
        using var folder = new TempFolder();
        string path = folder.Path;
        var (stunt, level, coins) = Isolated.Run(() =>
        {
            using var game = StartLate(path);
            int price = Characters.GetCharacterUnlockPrice(Character.Cogkid);
            Saved.setInt(IntValues.Coins, price - 1);
            game.OpenHero();
            StepTo(game, Character.Cogkid);

            // One coin short: the popup's video makes up for it.
            game.Tap(Loc.ID.Button_UnlockCharacter);
            game.WaitFor(GUIPANEL.UiCanvas_Popup);
            game.Tap(Loc.ID.Button_PopupWatchAd);
            game.WatchVideo();
            game.ConfirmPopup($"x{Config.CoinsFromAd}");
            game.Hammer(Loc.ID.Button_UnlockCharacter);
            // The balance is price - 1 + CoinsFromAd - price, which leaves CoinsFromAd - 1. A
            // second charge from the hammered button would show here.
            Assert.Equal(Config.CoinsFromAd - 1, Coins);

            var type = Characters.GetCharacterStunts(Character.Cogkid)[0].StuntType;
            int before = Data.GetCharacterStuntLevel(Character.Cogkid, type);
            // The price of the next level plus 7, so that 7 coins are left after the upgrade; the
            // new level and those 7 are looked for again in the next session.
            Saved.setInt(IntValues.Coins, Characters.GetCharacterStuntNextLevelUpgradePrice(Character.Cogkid, type, before) + 7);
            game.Press(Loc.ID.Button_ViewStunt, $"{(int)type}");
            game.CloseToHome();
            Assert.Equal(Character.Cogkid, Stage.charModels![0].currentCharacter);
            return ((int)type, before + 1, 7);
        });

        Isolated.Run(() =>
        {
            using var game = Resume(path);
            Assert.Equal((Character.Cogkid, true), (Data.SelectedCharacter, Data.IsCharacterUnlocked(Character.Cogkid)));
            Assert.Equal((level, coins), (Data.GetCharacterStuntLevel(Character.Cogkid, (StuntType)stunt), Coins));
        });
    }

    [Fact]
    public void ACharacterBoughtFromTheLineUpDoesNotStandThereTwice() => Isolated.Run(static () =>
    {
        using var game = StartLate(coins: 100_000);
        // The line-up is reset until Cogkid is in it, for without him there the test would show
        // nothing.
        while (!Stage.CharacterInBackground(Character.Cogkid))
        {
            Stage.ResetCharacters();
            game.WaitUntil(() => Stage.AllowInput);
        }

        game.OpenHero();
        StepTo(game, Character.Cogkid);
        game.Press(Loc.ID.Button_UnlockCharacter);
        StepTo(game, Character.BladeKid);
        // Closing while another character is shown must still leave the bought one in front.
        game.CloseToHome();
        Assert.Equal((Character.Cogkid, false), (Stage.charModels![0].currentCharacter, Stage.CharacterInBackground(Character.Cogkid)));
    });

    [Fact]
    public void BrowsingSkipsCostumesAndLeavingALockedCharacterRestoresTheHero() => Isolated.Run(static () =>
    {
        using var game = Resume();
        game.OpenHero();

        game.Press(Loc.ID.Button_ChangeCharacter, "-1");
        Assert.Equal(Character.BladeKid, Screen<UiCanvas_CharacterUpgrade>().currentCharacter);
        Assert.Null(game.FindButton(Loc.ID.Button_ViewStunt));
        game.CloseToHome();

        var hero = Gval.PlayerTransform.Get<MainCharacterController>()!;
        // The stage and the player transform must agree on one and the same model, standing at the
        // origin.
        Assert.Equal((Character.Gubbo, Character.Gubbo), (Data.SelectedCharacter, hero.currentCharacter));
        Assert.Equal(Vector3.Zero, hero.Transform.Position);
        Assert.Same(hero, Stage.GetCharacter(Character.Gubbo));
    });

    [Fact]
    public void ATimedCharacterOffersItsUnlockOnceTheTimeIsUp() => Isolated.Run(static () =>
    {
        using var game = Resume();
        // Rows are indexed by the character's enum value less one. The 3600 seconds are an hour,
        // so the jump of two hours below goes past the end.
        var unlock = Config.characterUnlocks.unlockValues[(int)Character.BladeKid - 1];
        (unlock.UnlockType, unlock.UnlockPrice, unlock.UnlockPriceRuntime) = (UnlockType.TimeInSeconds, 3600, 3600);
        game.OpenHero();
        game.Press(Loc.ID.Button_ChangeCharacter, "-1");
        Assert.Null(game.FindButton(Loc.ID.Button_UnlockCharacter));

        game.Clock.Jump(TimeSpan.FromHours(2));
        // Stepping away and back shows the character anew, now that the time is up.
        game.Press(Loc.ID.Button_ChangeCharacter, "1");
        game.Press(Loc.ID.Button_ChangeCharacter, "-1");
        Assert.Equal("Unlock", Screen<UiCanvas_CharacterUpgrade>().CharacterBuyButtonText.Text);
        game.Press(Loc.ID.Button_UnlockCharacter);

        Assert.True(Data.IsCharacterUnlocked(Character.BladeKid));
    });

    [Fact]
    public void TheStuntScreenBuysLevelsUpToTheTop() => Isolated.Run(static () =>
    {
        using var game = StartLate(coins: 900_000);
        var stunt = Characters.GetCharacterStunts(Character.Gubbo)[^1];
        game.JumpTo(GUIPANEL.UiCanvas_StuntUpgrade, UiCanvas_StuntUpgrade.GetArgs((int)Character.Gubbo, (int)stunt.StuntType, 0));

        // Ends when the button can no longer be tapped; 20 is only a bound against a button that
        // never goes away.
        for (int taps = 0; taps < 20 && game.TryTap(Loc.ID.Button_UpgradeStunt); taps++)
            game.Settle();

        // Levels count from 0: with five entries the top level would be 4.
        Assert.Equal(stunt.StuntLevels.Length - 1, Data.GetCharacterStuntLevel(Character.Gubbo, stunt.StuntType));
        Assert.Equal(1f, Screen<UiCanvas_StuntUpgrade>().StuntLevelFillImage.ShownShare);
        game.Tap(Loc.ID.Button_Panel_CloseButton_Clicked);
        game.WaitFor(GUIPANEL.UiCanvas_CharacterUpgrade);
        game.CloseToHome();
    });

    [Fact]
    public void TheSelectScreenRunsOnlyAfterAChoiceAlsoWithAShortBonusRow() => Isolated.Run(static () =>
    {
        using var game = StartLate();
        // Must come before the slots are read from CurrentFreeRunBonusCharacters, which are then
        // set to one character and two empty places.
        Main.instance.CheckBonusCharacters(MissionType.None);
        var slots = Main.instance.CurrentFreeRunBonusCharacters!.BonusCharacters;
        (slots[0].BonusCharacter, slots[1].BonusCharacter, slots[2].BonusCharacter) = (Character.Gubbo, Character.None, Character.None);
        game.JumpTo(GUIPANEL.UiCanvas_CharacterSelect);

        game.Press(Loc.ID.Button_RunClicked);
        Assert.Equal(GUIPANEL.UiCanvas_CharacterSelect, game.TopScreen);
        game.Press(Loc.ID.Button_SelectCharacter, $"{(int)Character.Gubbo}");
        Assert.Contains(Main.instance.GetBonusText(MissionType.None, 0), game.VisibleTexts());
        game.Tap(Loc.ID.Button_RunClicked);

        game.WaitFor(GUIPANEL.UiCanvas_GamePlay);
    });

    static void StepTo(GameSession game, Character character)
    {
        // Steps one way only, so the character must be among those the screen offers, or the loop
        // does not end.
        while (Screen<UiCanvas_CharacterUpgrade>().currentCharacter != character)
            game.Press(Loc.ID.Button_ChangeCharacter, "1");
    }
}
