/*
 * Checks the in-run screen: which mission widget it shows, how stunts score, what the top-left
 * counter displays, and how banners and the star card take their turns. Each test starts a session
 * with Veteran, begins a run and then reads Hud, the gameplay panel looked up at every access.
 * Tests that do not depend on a mission start a free run instead of the default mission button.
 * Some tests overwrite shared settings in Config, Loader or Hud, and those writes have to come
 * before the call whose result depends on them.
 */
using GubboRun.Playtest;
using static GubboRun.Game.Tests.Journeys;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game.Tests;

public class HudTests
{
    /// <summary>
    /// The number is how many missions Veteran completes first, so 4 starts the run on the mission
    /// at index 4.
    /// </summary>
    [Theory]
    [InlineData(4, Enums.MissionType.Run)]
    [InlineData(1, Enums.MissionType.Collect)]
    [InlineData(2, Enums.MissionType.Get_StuntPoints)]
    [InlineData(3, Enums.MissionType.Collect_Letters)]
    [InlineData(5, Enums.MissionType.Refill_Timed)]
    [InlineData(6, Enums.MissionType.Grind)]
    public void EachTypeOfMissionHasOneWidgetThatFollowsItsProgress(int mission, Enums.MissionType type) => Isolated.Run(() =>
    {
        using var game = Veteran(mission);
        game.StartRun();
        // Guards the pairing in the inline data: a mission of another type would make the switch
        // below pick the wrong widget.
        Assert.Equal(type, Hud.MyMissionType);
        (Component Widget, Func<object> Reading) own = type switch
        {
            Enums.MissionType.Run => (Hud.MissionRunBar, () => Hud.MissionRunIndicator.AnchoredPosition),
            Enums.MissionType.Refill_Timed => (Hud.MissionRadialFillHolder, () => Hud.MissionRefillTimeLeftText.Text),
            Enums.MissionType.Get_StuntPoints => (Hud.MissionStuntPointsHolder, () => Hud.MissionStuntPointsTargetText.Text),
            Enums.MissionType.Collect_Letters => (Hud.MissionLettersHolder, () => Hud.CollectLettersTexts.Sum(letter => letter.Color.A)),
            _ => (Hud.MissionCollectBarHolder, () => Hud.MissionCollectTargetText.Text),
        };
        var widgets = Hud.MissionRunBar.Parent!;
        var shown = Enumerable.Range(0, widgets.ChildCount).Select(widgets.GetChild).Where(widget => widget.SceneObject.ActiveSelf);
        // Assert.Single fails on no active widget as well as on two, and hands back the one it
        // found for the comparison.
        Assert.Same(own.Widget, Assert.Single(shown));

        var atStart = own.Reading();
        // The readings are a position, a string or a sum, so they are compared as objects with
        // Equals. The 200 seconds apply to each stretch between tutorial cards, not to the whole
        // wait.
        game.PlayUntil(() => !own.Reading().Equals(atStart), 200f);
        game.Settle();
    });

    [Fact]
    public void StuntsAreScoredByTheirTimingAndAPerfectOneNeverDividesByZero() => Isolated.Run(static () =>
    {
        using var game = Veteran(4);
        game.StartRun(Loc.ID.Button_Menu_FreeRun);
        var stunt = Loader.characterInfoAsset.GetCharacterStunts(Data.SelectedCharacter)![0].StuntType;
        var full = Hud.GetStuntScore(1f, stunt);
        Assert.True(full > 0);
        // Timings of -1 and 7 lie outside the range and must score like its ends, 0.4 and 1 of the
        // full score. For a full score of 100, a timing of 0.25 must give between 49.99 and 51.
        foreach (var (timing, share) in new[] { (-1f, 0.4f), (0.25f, 0.5f), (0.5f, 0.6f), (0.85f, 1f), (7f, 1f) })
            Assert.InRange(Hud.GetStuntScore(timing, stunt), full * share - 0.01f, full * share + 1f);

        // With the last threshold at 1, the span between it and a perfect timing is 1 - 1 = 0,
        // which would break a score interpolated over that span.
        Hud.stuntThresholds[^1].value = 1f;
        Assert.Equal(full, Hud.GetStuntScore(1f, stunt));
    });

    [Fact]
    public void TheCornerReturnsToCoinsAfterANearMissAndAfterQuittingInMidFlip() => Isolated.Run(static () =>
    {
        using var game = Veteran();
        game.StartRun(Loc.ID.Button_Menu_FreeRun);
        Config.gameplayUiSettings.queueSettings[(int)Enums.RewardQueueItemType.NearMissPoints].displayTime = 0.5f;
        Hud.ShowNearMissScore(25);
        game.WaitForText("Near Miss!");
        game.PlayUntil(() => TopBar.currentTopLeftResource == UIController.TopLeftResource.Stunts, 1f);
        // The resource can already read Coins while the flip is still turning, so both conditions
        // are needed.
        game.PlayUntil(() => TopBar.currentTopLeftResource == UIController.TopLeftResource.Coins && !TopBar.topLeftResourceFlipOnGoing, 15f);

        game.Tap(Loc.ID.Button_ShowPauseMenu);
        // The flip starts after the pause tap and before the pause menu is awaited, so the run is
        // left with the corner turned towards stunts.
        TopBar.Tween_FlipTopLeftResource(UIController.TopLeftResource.Stunts);
        game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
        game.Tap(Loc.ID.Button_Menu);
        game.ReachHome();
        // A fresh gift forces the counter to change at home; a corner stuck on stunts would not
        // show the new balance.
        Data.CoinsGiven(7, Analytics.CURRENCY_SOURCE.chest, false);
        Assert.Equal($"{Data.CurrentCoinAmount}", TopBar.CoinCountText.Text);
    });

    [Fact]
    public void AStarReachedAsTheGamePausesWaitsForThePauseToEnd() => Isolated.Run(static () =>
    {
        using var game = Veteran(4);
        game.StartRun();
        game.Tap(Loc.ID.Button_ShowPauseMenu);
        // Queued between the tap and the opening of the pause menu, so the star is pending when
        // the game stops. The card may open once the menu is closed.
        Hud.ShowRewardQueueItem(new UiCanvas_GamePlay.RewardQueueItem_Stars());
        game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
        game.StepSeconds(2);
        Assert.False(game.IsOpen(GUIPANEL.UiCanvas_MissionTargetReched));

        game.Tap(Loc.ID.Button_Panel_CloseButton_Clicked);
        game.WaitFor(GUIPANEL.UiCanvas_MissionTargetReched);
    });

    [Fact]
    public void BannersShowInTurnAndAWaitingOneCutsTheFirstShort() => Isolated.Run(static () =>
    {
        using var game = Veteran();
        game.StartRun(Loc.ID.Button_Menu_FreeRun);
        var times = Config.gameplayUiSettings.queueSettings[(int)Enums.RewardQueueItemType.OldRewardQueueItem];
        DailyMission.Reward[] rewards =
        [
            new() { RewardType = GLOBALTYPE.Currency_Coins, RewardValue = 111 },
            new() { RewardType = GLOBALTYPE.Currency_Coins, RewardValue = 222 },
        ];
        Loader.dailyMissionsAsset.Missions[0].MissionRewards = [new() { TargetRewards = rewards }];

        // Both rewards are queued at once. The first banner has another waiting behind it and
        // stays for minDisplayTime, while the second has none behind it and gets the full
        // displayTime.
        Hud.ShowDailyMissionRewards(0);
        Assert.InRange(SecondsShown("+111"), times.minDisplayTime - 0.1f, times.minDisplayTime + 0.1f);
        Assert.InRange(SecondsShown("+222"), times.displayTime - 0.1f, times.displayTime + 0.1f);

        float SecondsShown(string text)
        {
            game.WaitForText(text, 1f);
            var from = Time.Now;
            game.WaitUntil(() => !game.VisibleTexts().Contains(text));
            return (float)(Time.Now - from);
        }
    });
}
