/*
 * Builds the journal screen and, apart from it, the template of a chapter. Build makes the
 * scrolling list, a small and a large cell as hidden templates, and the materials, sprites,
 * colours and clips that the screen uses to restyle them. AddCell makes either size and leaves the
 * number and the reward to AddNumber and AddReward. Cells and chapters share CellWidth and
 * NumberX, which keeps the chapter's strike in line with the number discs.
 */
using static GubboRun.Game.UiCanvas_MissionJournal;

namespace GubboRun.Content;

/// <summary>The mission journal: a trail of cells that climbs from the first mission to the last.</summary>
static class JournalScreen
{
    const float CellWidth = 920f;
    const float CellHeight = 190f;
    const float Gap = 30f;
    const float NumberX = 104f;
    const float Corner = 40f;
    const float SelectedScale = 1.05f;

    public static UiCanvas_MissionJournal Build()
    {
        var screen = Scaffold.Full<UiCanvas_MissionJournal>(GUIPANEL.UiCanvas_MissionJournal, ScreenArt.Night);
        // Must be stretched before the next lines read its size, which sets the height of the list
        // and the middle of the window.
        var area = screen.Content.AddNode("Area").Stretched(0f, Scaffold.TopBarHeight, 0f, 0f);
        screen.ScrollRect = area.AddNode("Frame").AddList(Widgets.ScreenWidth, area.Size.Y, Gap, 80f);

        // The journal snaps a cell to the list's anchor, so that is in the middle of the window.
        screen.MissionsLayout = screen.ScrollRect.Content.At(0f, area.Size.Y / 2f);
        screen.MissionElementDefault = AddCell(screen, large: false);
        screen.MissionElementLarge = AddCell(screen, large: true);

        screen.GrayscaleMat = UiMaterials.Greyscale;
        screen.JournalLargeItemRounder = UiMaterials.RoundedOutlined;
        screen.JournalLargeItemRounderNoOutline = UiMaterials.Rounded;
        screen.RoundAndGrayscaleMat = UiMaterials.RoundedGreyscale;
        screen.StarImage = ScreenArt.FullStar;
        screen.PurpleRewardImage = Skins.Panel(Tone.Title, Corner);
        screen.GreenRewardImage = Skins.Panel(new Tone(Color.Hex("#4fb89a"), Color.Hex("#2f8574")), Corner);
        screen.DefaultElementColor = Palette.Locked;
        screen.CurrentElementColor = Palette.Action;
        screen.ClaimedElementColor = Color.Hex("#8f86c9");
        screen.ReachedColor = Palette.Coin;
        // One set serves both sizes, since each has a "Card" node for the clips to scale.
        // Activation overshoots to 1.09 and ends at SelectedScale, where deactivation starts, so
        // the card does not jump between the two.
        screen.defaultTemplateClips = screen.largeTemplateClips =
        [
            new(CellAnimation.ActivateCell, new ClipBuilder("ActivateCell", 0.3f).Scale("Card", (0f, 1f), (0.18f, 1.09f), (0.3f, SelectedScale))),
            new(CellAnimation.DeactivateCell, new ClipBuilder("DeactivateCell", 0.3f).Scale("Card", (0f, SelectedScale), (0.3f, 1f))),
        ];
        return screen;
    }

    public static SceneObject Chapter()
    {
        var root = Widgets.Root("ChapterTemplate", CellWidth, 100f);
        root.Pivot = Anchor.Top;
        root.SceneObject.Add<LayoutElement>();
        var chapter = root.SceneObject.Add<ChapterTemplate>();
        // The cells measure NumberX from their left edge, but this is measured from the middle of
        // the chapter: 104 - 920 / 2 = -356. Both give the same vertical line.
        chapter.ChapterStrikeImage = root.AddImage(Skins.Rounded(10f), 20f, 100f).Tinted(Palette.Paper.Alpha(0.55f))
            .Docked(Anchor.Top, NumberX - (CellWidth / 2f), 0f).Rect();
        chapter.MissionElementsLayout = root.AddColumn(CellWidth, 0f, Gap).Docked(Anchor.Top, 0f, 0f);
        // The column is made with no height and takes it from its contents, so it grows with each
        // cell put in.
        chapter.MissionElementsLayout.SceneObject.Add<SizeFitter>().FitsHeight = true;

        // Cells are put in above the title, so a chapter reads upwards from it.
        var title = chapter.MissionElementsLayout.AddImage(Skins.Button(Tone.Title, 130f), CellWidth, 130f);
        chapter.ChapterNumberText = title.AddText("Chapter", 60f).At(0f, 6f);
        return root.SceneObject;
    }

    static RectTransform AddCell(UiCanvas_MissionJournal screen, bool large)
    {
        var root = screen.AddNode(large ? "LargeCell" : "Cell", CellWidth, large ? 380f : CellHeight).Hidden();
        root.Pivot = Anchor.Top;
        var cell = root.SceneObject.Add<MissionElementTemplate>();
        cell.CurrentElementAnimation = root.SceneObject.Add<ClipPlayer>();

        // The clips scale this card and not the root, so the root keeps the size by which the cell
        // is laid out.
        var card = root.AddNode("Card");
        // The negative margin lets the glow stand out by 10 on each side, and the radius grows by
        // the same 10 to keep the rim even around the corners.
        cell.SelectedGlow = card.AddImage(Skins.Rounded(Corner + 10f), 0f, 0f).Stretched(-10f).Disabled();
        // The small cell has its round corners in the sprite. The large one has no sprite yet and
        // is rounded by the material set below, so that any picture put in gets the same shape.
        cell.BGImage = card.AddImage(large ? null : Skins.Panel(Tone.Plain, Corner), 0f, 0f).Stretched();
        cell.BGImage.Material = large ? UiMaterials.RoundedOutlined : null;
        cell.MissionButton = cell.BGImage.Raises(Loc.ID.Button_Joural_MissionClicked);
        cell.RewardText = card.AddText("", 68f, CellWidth - 100f).At(Anchor.Top, 0f, -90f);

        // Has the height of a small cell in both sizes. At the bottom of a large cell it leaves
        // the upper 190 of the 380 to the picture and the reward text.
        var line = card.AddNode("Line", CellWidth, CellHeight).Docked(Anchor.Bottom, 0f, 6f);
        if (large)
            line.AddImage(Skins.Rounded(), CellWidth - 44f, CellHeight - 30f).Tinted(Palette.Ink.Alpha(0.6f)).At(0f, 2f);
        AddNumber(cell, line);
        cell.MissionDescText = line.AddText("", 46f, 510f).Aligned(TextAlignment.Left).Docked(Anchor.Left, 196f, 34f);
        // Three stars of 68 and two gaps of 6 fill the 216 exactly.
        cell.StarsLayout = line.AddLine(216f, 68f, 6f).Docked(Anchor.Left, 192f, -34f);
        for (var i = 0; i < 3; i++)
            cell.StarsLayout.AddIcon(ScreenArt.EmptyStar, 68f);
        AddReward(cell, line);
        return root;
    }

    static void AddNumber(MissionElementTemplate cell, RectTransform line)
    {
        // Half of it is the corner radius, which turns the square image into a disc.
        const float Size = 126f;
        cell.MissionNumberBGImage = line.AddImage(Skins.Outlined(Palette.Locked, Size / 2f), Size, Size).At(Anchor.Left, NumberX, 0f);
        cell.MissionNumberText = cell.MissionNumberBGImage.AddText("", 58f, Size - 20f);
        cell.MissionClaimedImage = cell.MissionNumberBGImage.AddDoneMark(Size).Hidden();
    }

    static void AddReward(MissionElementTemplate cell, RectTransform line)
    {
        // Has no size of its own, so the glow and the icon share its centre. The empty path in the
        // clip below means this node, so both swell and shake together.
        var place = line.AddNode("Reward", 0f, 0f).At(Anchor.Right, -112f, 0f);
        cell.RewardGlow = place.AddImage(Skins.Rays, 220f, 220f).Tinted(Palette.White.Alpha(0.8f)).Hidden();
        cell.RewardImage = place.AddIcon(ResLoad.Images.Icon_Coins, 136f).Hidden();
        cell.RewardAnimation = place.SceneObject.Add<ClipPlayer>();
        cell.RewardAnimation.Clip = new ClipBuilder("Reward", 0.5f)
            .Scale("", (0f, 1f), (0.25f, 1.6f), (0.5f, 1f))
            .Turn("", (0f, 0f, 0f, 0f), (0.15f, 0f, 0f, 12f), (0.35f, 0f, 0f, -12f), (0.5f, 0f, 0f, 0f));
    }
}
