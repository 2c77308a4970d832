/*
 * Builds the daily rewards dialog: a grid for the small days, a hidden template for them, the wide
 * last day, a countdown label and a close button. Day makes both kinds of tile, so they have the
 * same parts and differ in tone, size and picture. Each tile carries a switched-off animation from
 * CollectClip, which grows its "Collected" mark.
 */
using static GubboRun.Game.ResLoad;

namespace GubboRun.Content;

/// <summary>Six small days and a wide seventh with the chest.</summary>
static class CalendarScreen
{
    static readonly Vector2 DaySize = new(262f, 330f);

    public static UiCanvas_LoginCalendar Build()
    {
        var screen = Scaffold.Dialog<UiCanvas_LoginCalendar>(GUIPANEL.UiCanvas_LoginCalendar);
        var panel = screen.Content.AddDialog("DAILY REWARDS", 920f, 1350f).At(0f, -30f);
        screen.RewardsLayout = panel.AddGrid(3, 2, DaySize, 18f).Docked(Anchor.Top, 0f, -115f);
        screen.LoginRewardTemplate = Day(panel, Tone.Action, DaySize, Images.Icon_Coins_03, 150f).Hidden();

        // The numbers continue the grid: three columns of 262 with two gaps of 18 make 822, the
        // width here. Two rows of 330 and a gap make 678, so from 115 the grid ends at 793, and
        // another gap of 18 gives 811.
        screen.LastReward = Day(panel, Tone.Coin, new Vector2(822f, 370f), Images.Chest_03_Closed, 250f).Docked(Anchor.Top, 0f, -811f);
        screen.LastReward.RewardIcon.At(0f, -24f);
        // The rays are added last but must lie behind the picture and the texts, hence the move to
        // first sibling.
        screen.LastReward.AddRays(340f, Palette.White).At(0f, -10f).Transform.SetAsFirstSibling();

        screen.ResetsInTimerText = panel.AddInkText("", 44f).At(Anchor.Bottom, 0f, 100f);
        panel.AddCloseButton(Loc.ID.Button_ClosePanel);
        return screen;
    }

    static LoginRewardTemplate Day(Image panel, Tone tone, Vector2 size, Images picture, float pictureSize)
    {
        var tile = panel.AddTile(tone, size.X, size.Y).Named("Day");
        var day = tile.SceneObject.Add<LoginRewardTemplate>();
        day.BGImage = tile;
        day.DayNumberText = tile.AddText("", 44f).At(Anchor.Top, 0f, -48f);
        day.RewardIcon = tile.AddIcon(picture, pictureSize).At(0f, 6f);
        day.RewardSumText = tile.AddText("", 50f).At(Anchor.Bottom, 0f, 62f);

        // CollectClip finds this node by the name "Collected". The checkmark is its child and
        // grows with it.
        day.CollectedImage = tile.AddImage(Skins.Rounded(38f), 0f, 0f).Stretched().Tinted(Palette.Ink.Alpha(0.5f)).Named("Collected").Hidden();
        day.CollectedImage.AddIcon(Images.Icon_Checkmark, 170f);
        day.CollectAnim = tile.Playing(CollectClip()).Disabled();
        // As the animation starts disabled, enabling it is what sets it off.
        day.CollectAnim.PlaysOnEnable = true;
        return day;
    }

    /// <summary>The screen shrinks the mark to nothing before this plays, so the keys are sizes and not factors.</summary>
    static AnimationClip CollectClip()
    {
        (float Time, float Size)[] sizes = [(0f, 0f), (0.45f, 0f), (0.7f, 1.1f), (0.9f, 1f)];
        // Each size fills all components of the key, so the mark grows evenly: nothing until 0.45
        // s, 1.1 at 0.7 s, then back to 1 at 0.9 s.
        TrackKey[] keys = [.. sizes.Select(key => new TrackKey(key.Time, new Vector4(key.Size)))];
        var growth = new Track("Collected", Channel.Scale, keys, Interpolation.Smooth, false);
        return new AnimationClip("login_reward_collect", 0.9f) { Tracks = [growth] };
    }
}
