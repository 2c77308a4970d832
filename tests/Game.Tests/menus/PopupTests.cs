/*
 * Checks that popups open, can be left and pay what they offer, including the special offer and
 * the rating question. Some are opened directly and others are brought up by the game, for example
 * by spending coins that the player lacks. Closing is judged by the screen that is on top
 * afterwards.
 */
using Enums;
using GubboRun.Playtest;
using static GubboRun.Game.Tests.MenuSession;

namespace GubboRun.Game.Tests;

public class PopupTests
{
    [Fact]
    public void EveryPopupOpensAndHasAButtonThatClosesIt() => Isolated.Run(static () =>
    {
        using var game = Resume();
        // Runs over the values between None and COUNT, so a type added between them is covered
        // without a change here.
        for (var type = PopupType.None + 1; type < PopupType.COUNT; type++)
        {
            GUIPanels.instance.ShowGUIPopupAsync(type, "Header", "Upper", "Lower", [ResLoad.GetImageAsync(ResLoad.Images.Icon_Coin)]);
            game.WaitFor(GUIPANEL.UiCanvas_Popup);

            // The close button is tried first, and OK is tapped only when that fails.
            Assert.True(game.TryTap(Loc.ID.Button_ClosePopupClicked) || game.TryTap(Loc.ID.Button_Popup_OK), $"{type} has no way out");
            Assert.Equal(GUIPANEL.UiCanvas_Home, game.TopScreen);
        }
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheJournalGoesOnClaimingAfterEveryKindOfRewardPopup(bool byBackKey) => Isolated.Run(() =>
    {
        using var game = Resume();
        // Completed but not claimed, so that the journal has twelve rewards to hand out.
        for (int mission = 0; mission < LateMissions; mission++)
            Data.TryCompleteMission(mission);
        game.JumpTo(GUIPANEL.UiCanvas_MissionJournal);

        var seen = new HashSet<PopupType>();
        // The limit of 200 rounds turns a journal that gets stuck into a failed assertion instead
        // of an endless loop.
        for (int round = 0; round < 200 && Data.GetClaimedMissionsCount() < LateMissions; round++)
        {
            game.Settle();
            if (Screen<UiCanvas_Popup>() is { } popup)
                seen.Add(popup.PopupTypeSet);
            // Back is pressed only while a popup is on top, since elsewhere it could leave the
            // journal. In other cases OK is tried, then the chest.
            if (byBackKey && game.TopScreen == GUIPANEL.UiCanvas_Popup)
                game.PressBack();
            else if (!game.TryTap(Loc.ID.Button_Popup_OK))
                game.TryTap(Loc.ID.Button_Chests);
        }

        Assert.Contains(PopupType.ClaimRewardLocation, seen);
        Assert.Equal(LateMissions, Data.GetClaimedMissionsCount());
    });

    [Fact]
    public void AnOfferWithoutAVideoCannotBeTakenAndWithAdsOffPaysAtOnce() => Isolated.Run(static () =>
    {
        using var game = StartLate();
        game.Video.HasStock = false;
        game.Settle();
        // StartLate leaves no coins, so a price of one can't be paid and the offer appears.
        Data.TrySpendCoins(1, Analytics.CURRENCY_SINK.upgrade_stunt);
        game.WaitFor(GUIPANEL.UiCanvas_Popup);
        Assert.False(Screen<UiCanvas_Popup>().GetInChildren<PopupAddon>()!.OKButton!.Enabled);
        game.Press(Loc.ID.Button_ClosePopupClicked);

        Settings.instance.featuresAsset.showAdsEnabled = false;
        Data.TrySpendCoins(1, Analytics.CURRENCY_SINK.upgrade_stunt);
        game.WaitFor(GUIPANEL.UiCanvas_Popup);
        // There is still no video in stock, so the payment can't depend on one. Six quick taps
        // must pay once.
        game.Hammer(Loc.ID.Button_PopupWatchAd);

        Assert.Equal(Config.CoinsFromAd, Coins);
    });

    [Fact]
    public void TheSpecialOfferOpensOverHomeAndCloses() => Isolated.Run(static () =>
    {
        using var game = Resume();
        game.JumpTo(GUIPANEL.UICanvas_SpecialOffer, UICanvas_SpecialOffer.GetArgs(0));
        game.Press(Loc.ID.Button_ClosePanel);
        Assert.Equal(GUIPANEL.UiCanvas_Home, game.TopScreen);
    });

    [Fact]
    public void OnlyAYesToRatingIsRemembered() => Isolated.Run(static () =>
    {
        using var game = Resume();
        // No comes first, while the flag is still unset. After a Yes it would be set already, and
        // the check of No would tell nothing.
        foreach (var answer in new[] { Loc.ID.Button_RateMeNo, Loc.ID.Button_RateMeYes })
        {
            game.JumpTo(GUIPANEL.UiCanvas_RateMe);
            game.Press(answer);
            Assert.Equal(GUIPANEL.UiCanvas_Home, game.TopScreen);
            Assert.Equal(answer == Loc.ID.Button_RateMeYes, Saved.getIntFlag(IntValueFlag.RateMeYesClicked));
        }
    });
}
