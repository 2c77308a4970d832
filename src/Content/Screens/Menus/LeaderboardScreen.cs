/*
 * Builds the leaderboard dialog: a clamped list, an empty mover node and one hidden row as a
 * template. The row isn't placed in the list; it hangs on the panel and is handed over in
 * LeaderboardTemplate, along with the colours for odd, even and player rows.
 */
using static GubboRun.Game.ResLoad;

namespace GubboRun.Content;

/// <summary>All twelve places on one tall sheet.</summary>
static class LeaderboardScreen
{
    const float RowWidth = 860f, RowHeight = 130f;
    const float CellHeight = 118f, CellGap = 8f;
    const int Places = 12;

    public static UiCanvas_Leaderboards Build()
    {
        var screen = Scaffold.Dialog<UiCanvas_Leaderboards>(GUIPANEL.UiCanvas_Leaderboards);
        var panel = screen.Content.AddDialog("DAILY RANKING", 930f, 1766f).At(0f, -60f);
        screen.TimeLeftText = panel.AddInkText("", 42f).At(Anchor.Top, 0f, -116f);
        screen.ScrollRect = panel.AddList(RowWidth, RowHeight * Places, 0f).Docked(Anchor.Top, 0f, -152f);
        screen.ScrollRect.Movement = ScrollMovement.Clamped;
        screen.LeaderboardLayout = screen.ScrollRect.Content;
        // The mover hangs on the scroll rect and not on its content, so it stays outside the list
        // of rows.
        screen.PlayerMoverLayout = screen.ScrollRect.AddNode("Mover", RowWidth, 0f).Docked(Anchor.Top, 0f, 0f);
        screen.LeaderboardTemplate = Row(panel);
        screen.OddRowColor = Palette.PaperShade;
        screen.EvenRowColor = Palette.PaperShade.Mix(Palette.Paper, 0.45f);
        screen.PlayerColor = Palette.Coin;
        screen.closeButton = panel.AddCloseButton(Loc.ID.Button_Panel_CloseButton_Clicked);
        return screen;
    }

    /// <summary>
    /// The four cells and three gaps fill the row exactly: 84 + 388 + 174 + 190 + 3 × 8 = 860.
    /// Widening one cell means narrowing another or changing RowWidth.
    /// </summary>
    static LeaderboardRowTemplate Row(Image panel)
    {
        var row = panel.AddNode("Row", RowWidth, RowHeight).SceneObject.Add<LeaderboardRowTemplate>();
        float left = 0f;
        row.RowNumberBGImage = Cell(84f);
        row.UserNameBGImage = Cell(388f);
        row.UserScoreBG = Cell(174f);
        row.RewardBG = Cell(190f);

        row.RowNumberText = row.RowNumberBGImage.AddInkText("", 48f);
        row.UserAvatarImage = row.UserNameBGImage.AddIcon(null, 104f).At(Anchor.Left, 62f, 0f);
        row.UserNameText = row.UserNameBGImage.AddInkText("", 40f, 256f).Aligned(TextAlignment.Left).Docked(Anchor.Left, 124f, 0f);
        row.UserScoreText = row.UserScoreBG.AddInkText("", 44f, 158f);
        row.RewardImage = row.RewardBG.AddIcon(Images.Icon_Coin, 58f).At(Anchor.Left, 40f, 0f);
        row.RewardAmountText = row.RewardBG.AddInkText("", 40f, 104f).Aligned(TextAlignment.Right).Docked(Anchor.Right, -14f, 0f);
        return row.Hidden();

        // Each call moves the shared left edge on, so the order of calls is the order on screen:
        // the cells start at 0, 92, 488 and 670.
        Image Cell(float width)
        {
            var cell = row.AddImage(Skins.Rounded(24f), width, CellHeight).Tinted(Palette.PaperShade).Docked(Anchor.Left, left, 0f);
            left += width + CellGap;
            return cell;
        }
    }
}
