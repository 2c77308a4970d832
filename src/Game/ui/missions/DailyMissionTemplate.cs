/*
 * Holds references to the parts of one row, with a separate arrow for each of three difficulties,
 * and leaves filling, showing and hiding them to its user.
 */
namespace GubboRun.Game;

/// <summary>One row of the daily missions screen.</summary>
public class DailyMissionTemplate : Component
{
    public RectTransform EasyIndicatorArrow = null!;
    public RectTransform MediumIndicatorArrow = null!;
    public RectTransform HardIndicatorArrow = null!;
    public Image MissionIcon = null!;
    public Label MissionDescriptionText = null!;
    public Label MissionProgressText = null!;
    public Image MissionProgressFillImage = null!;
    public RectTransform CancelMissionImage = null!;
    public RectTransform MissionDoneImage = null!;
}
