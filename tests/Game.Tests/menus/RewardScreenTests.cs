/*
 * Checks that gifts, wheel prizes, calendar days and chests pay the right amount once, and that a
 * restart doesn't pay them again. Most tests prepare the state through Data, Saved or Config, open
 * the screen, act by taps, and compare the balance with the configured amount. The tests of a
 * restart run two isolated sessions one after the other on the same folder, so only what was saved
 * passes from the first to the second. Amounts come from Config instead of being written out, so
 * they follow its values.
 */
using GubboRun.Playtest;
using static GubboRun.Game.Tests.MenuSession;

namespace GubboRun.Game.Tests;

public class RewardScreenTests
{
    [Fact]
    public void GiftsPayOnceHoweverFastTheyAreTappedAndSurviveARestart()
    {
        // Declared outside both sessions, so that it outlives the first and is removed only after
        // the second.
        using var folder = new TempFolder();
        string path = folder.Path;
        var kept = Isolated.Run(() =>
        {
            using var game = StartLate(path);
            int expected = Config.shop.PossibleFreeItems[0].itemValues[0].Amount;
            OfferShopItem(game, 0);
            // Six taps on the same spot. The exact balance below fails if more than one of them
            // pays.
            game.Hammer(Loc.ID.Button_Shop_FreeItemClicked);
            game.ConfirmPopup($"x{expected}");
            game.CloseToHome();
            Assert.Equal(expected, Coins);

            game.Open(GUIPANEL.UiCanvas_WheelOfFortune);
            game.Hammer(Loc.ID.Button_SpinWheelOfFortune);
            // The first spin of this save is expected to give the prize at index 3, with the
            // weights left as they are.
            game.ConfirmPopup($"x{Config.WheelOfFortune.rewards[3].amount}");
            game.CloseToHome();
            // The assignment inside the assertion raises the running total, which the calendar
            // check below builds on.
            Assert.Equal(expected += Config.WheelOfFortune.rewards[3].amount, Coins);

            game.Open(GUIPANEL.UiCanvas_LoginCalendar);
            game.ConfirmPopup($"x{Config.LoginRewards[0].Amount}");
            // The first opening has claimed the day. This one must show no new gift, and the two
            // seconds give a wrong one time to appear.
            game.Open(GUIPANEL.UiCanvas_LoginCalendar);
            game.StepSeconds(2f);
            game.Press(Loc.ID.Button_ClosePanel);
            Assert.Equal(expected + Config.LoginRewards[0].Amount, Coins);

            game.Press(Loc.ID.Button_Settings);
            game.Press(Loc.ID.Button_ToggleMusic);
            game.Press(Loc.ID.Button_ToggleEffects);
            Assert.False(Screen<UiCanvas_Settings>().MusicChecked.SceneObject.ActiveSelf);
            return (Coins, Data.GetWheelOfFortuneSpinsLeft(), Saved.getInt(IntValues.Shop_FreeItemTimer));
        });

        Isolated.Run(() =>
        {
            using var game = Resume(path);
            // Opened before the comparison, so that a gift paid again after the restart would show
            // in the coins.
            game.Open(GUIPANEL.UiCanvas_LoginCalendar);
            Assert.Equal(kept, (Coins, Data.GetWheelOfFortuneSpinsLeft(), Saved.getInt(IntValues.Shop_FreeItemTimer)));
            Assert.Equal((false, false), (Data.isMusicEnabled, Data.isEffectSoundsEnabled));
        });
    }

    [Fact]
    public void TheShopCopesWithAChangedList() => Isolated.Run(static () =>
    {
        using var game = StartLate();
        var (coins, chest) = (Config.shop.PossibleFreeItems[0], Config.shop.PossibleFreeItems[2]);

        // After a claim the tile shows the next item, without the amount of the last.
        OfferShopItem(game, 0);
        // The list shrinks while the shop is open. After index 0 the next item is therefore coins
        // again, now with an amount of 1.
        Config.shop.PossibleFreeItems = [coins];
        coins.itemValues[0].Amount = 1;
        game.Tap(Loc.ID.Button_Shop_FreeItemClicked);
        game.ConfirmPopup("x1");
        Assert.False(Screen<UiCanvas_Shop>().AdItem!.AmountText.SceneObject.ActiveSelf);
        game.CloseToHome();

        // Index 3 lies beyond the single entry, and opening the shop must bring the saved index
        // back to 0.
        OfferShopItem(game, 3);
        Assert.Equal(0, Saved.getInt(IntValues.Shop_FreeItemIndex));
        game.CloseToHome();

        // Without images the chest can't be shown. The shop must leave the tile out and report it
        // once, not on each frame.
        chest.itemImages = [];
        Config.shop.PossibleFreeItems = [coins, chest];
        game.ExpectError("Invalid item values for free shop item: 1");
        OfferShopItem(game, 1);
        Assert.Null(Screen<UiCanvas_Shop>().AdItem);
        Assert.Single(game.SeenErrors);
    });

    [Fact]
    public void TheWheelStopsOnThePrizeThatItPays() => Isolated.Run(static () =>
    {
        using var game = StartLate();
        var prizes = Config.WheelOfFortune.rewards;
        // Puts the first spin behind the player, so that the weights set below decide where the
        // wheel stops.
        Data.IncreaseWoFSpinCount();
        // The loop spins once more than this adds, and the spin that a late session starts with
        // covers the difference.
        Data.AddSpins(prizes.Length);
        game.Open(GUIPANEL.UiCanvas_WheelOfFortune);
        var labels = Screen<UiCanvas_WheelOfFortune>().WheelTextsHolder.GetAllInChildren<Label>();

        // The first prize comes again at the end, so the wheel is also seen going from the last
        // prize back to the first.
        foreach (var prize in prizes.Append(prizes[0]))
        {
            // Only one prize keeps a weight, which makes the outcome certain.
            Array.ForEach(prizes, other => other.chanceWeight = other == prize ? 1f : 0f);
            // Starting from zero, the balance afterwards is this prize alone, or still zero when
            // the prize isn't coins.
            Saved.setInt(IntValues.Coins, 0);
            game.Tap(Loc.ID.Button_SpinWheelOfFortune);
            game.ConfirmPopup($"x{prize.amount}");

            // The highest label is the prize that the wheel stopped on. It must be within one
            // pixel of the middle of the screen.
            var top = labels.MaxBy(label => label.Transform.Position.Y)!;
            Assert.Equal($"{prize.amount}", top.Text);
            Assert.Equal(Engine.Screen.Width / 2f, top.Transform.Position.X, 1f);
            Assert.Equal(prize.type == GLOBALTYPE.Currency_Coins ? prize.amount : 0, Coins);
        }
    });

    [Fact]
    public void TheCalendarTurnsAtNineAndRestartsAfterAWeek() => Isolated.Run(static () =>
    {
        using var game = StartLate();

        // The session begins at noon.
        foreach (var (hoursLater, claims) in new[] { (0, 1), (20, 1), (2, 2), (72, 3), (96, 1) })
        {
            // The clock jumps while the game is paused, as for a player who leaves the app and
            // returns later.
            Runtime.SetPaused(true);
            game.Clock.Jump(TimeSpan.FromHours(hoursLater));
            Runtime.SetPaused(false);
            game.Open(GUIPANEL.UiCanvas_LoginCalendar);
            Assert.Equal(claims, Saved.getInt(IntValues.LoginCalendarClaimCount));
            // The newest mark needs a moment to reach full size, and only marks at scale one are
            // counted below.
            game.StepSeconds(0.3f);
            var marks = Screen<UiCanvas_LoginCalendar>().GetAllInChildren<LoginRewardTemplate>().Select(day => day.CollectedImage);
            Assert.Equal(claims, marks.Count(mark => mark.IsActiveAndEnabled && mark.Transform.LocalScale == Vector3.One));
            game.Press(Loc.ID.Button_ClosePanel);
        }
    });

    [Theory]
    [InlineData(Loc.ID.Button_FreeChest)]
    [InlineData(Loc.ID.Button_BuyChest)]
    [InlineData(Loc.ID.Button_OpenNowChest)]
    public void TheSlotChestOpensOnceByVideoCoinsOrWaiting(Loc.ID way) => Isolated.Run(() =>
    {
        using var game = StartLate(coins: 1000);
        Data.AddNewChest(GLOBALTYPE.Chest_Good, Analytics.CHEST_GAIN_REASON.daily_mission_reward);
        game.Open(GUIPANEL.UiCanvas_AvailableChests);
        Assert.Null(game.FindButton(Loc.ID.Button_OpenNowChest));
        // Only the free opening needs the full wait. The video and the coins must work while the
        // timer still runs.
        if (way == Loc.ID.Button_OpenNowChest)
            game.Clock.Jump(TimeSpan.FromHours(Config.ChestTimerInHours));

        game.Tap(way);
        game.WaitFor(GUIPANEL.UiCanvas_MissionRewards);
        // The condition also acts: each check taps the chest if it can. It ends only when no chest
        // is left to tap and home is on top.
        game.WaitUntil(() => !game.TryTap(Loc.ID.Button_Chests) && game.TopScreen == GUIPANEL.UiCanvas_Home);
        game.Settle();
        game.Open(GUIPANEL.UiCanvas_AvailableChests);

        Assert.Equal(GLOBALTYPE.None, Data.GetSlotChestType(0));
        Assert.Contains("--:--:--", game.VisibleTexts());
        // With closing as the only button left, none of the three ways can open the chest again.
        Assert.Equal([Loc.ID.Button_ClosePanel], game.ReachableButtons().Select(found => found.Button.arg2));
    });

    [Fact]
    public void FinishedDailiesGiveOneChestHoweverOftenTheyAreLookedAt()
    {
        using var folder = new TempFolder();
        string path = folder.Path;
        int coins = Isolated.Run(() =>
        {
            using var game = StartLate(path, coins: 1000);
            game.Open(GUIPANEL.UiCanvas_DailyMissions);
            Assert.Null(game.FindButton(Loc.ID.Event_OpenPanel, $"{(int)GUIPANEL.UiCanvas_AvailableChests}"));
            game.Press(Loc.ID.Button_ClosePanel);
            var dailies = ResLoad.instance.dailyMissionsAsset;
            // Adding each slot's whole target finishes its mission in one step.
            for (int slot = 0; slot < dailies.CurrentDailyMissions.Length; slot++)
                Data.TryAddDailyMissionProgress(dailies.GetMission(slot).DailyMissionType, 0, Data.GetCurrentDailyMissionTarget(slot));

            game.Open(GUIPANEL.UiCanvas_DailyMissions);
            game.Open(GUIPANEL.UiCanvas_AvailableChests);
            // Taken as a base, so that chests opened earlier in the session don't disturb the
            // count.
            int opened = ChestsOpened(game);
            game.Hammer(Loc.ID.Button_BuyChest);
            Assert.Equal(opened + 1, ChestsOpened(game));
            // The chest screen was opened from the daily missions, so the way back ends there and
            // not at home.
            game.WaitUntil(() => !game.TryTap(Loc.ID.Button_Chests) && game.TopScreen == GUIPANEL.UiCanvas_DailyMissions);
            return Coins;
        });

        Isolated.Run(() =>
        {
            using var game = Resume(path);
            game.Open(GUIPANEL.UiCanvas_DailyMissions);
            game.Open(GUIPANEL.UiCanvas_AvailableChests);
            // Looking at the finished missions again after the restart must neither fill the slot
            // nor change the coins.
            Assert.Equal((GLOBALTYPE.None, coins), (Data.GetSlotChestType(0), Coins));
        });
    }

    static int ChestsOpened(GameSession game) => game.Analytics.Events.Count(sent => sent.Name == "CHEST_NEW_OPENED");

    static void OfferShopItem(GameSession game, int index)
    {
        Saved.setInt(IntValues.Shop_FreeItemIndex, index);
        // A time one second in the past makes the item due at once. Both values are set before the
        // shop opens and reads them.
        Saved.setInt(IntValues.Shop_FreeItemTimer, Tools.getSecondsSinceEpochNow() - 1);
        game.Open(GUIPANEL.UiCanvas_Shop);
    }
}
