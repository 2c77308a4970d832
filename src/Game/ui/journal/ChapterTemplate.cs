namespace GubboRun.Game;

/// <summary>A chapter of the journal: ten cells and the line that runs behind them.</summary>
public class ChapterTemplate : Component
{
    const float StrikeOverhang = 15f;

    public RectTransform ChapterStrikeImage = null!;
    public Label ChapterNumberText = null!;
    public RectTransform MissionElementsLayout = null!;

    public void ReCalcYourself()
    {
        var height = MissionElementsLayout.Size.Y;
        Get<LayoutElement>()!.PreferredHeight = height;
        ChapterStrikeImage.SizeDelta = ChapterStrikeImage.SizeDelta with { Y = height - ChapterStrikeImage.LocalPosition.Y + StrikeOverhang };
    }
}
