using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>A card with one stamp for each mission of the current group of ten.</summary>
public class StampCard : Component
{
    const int StampCount = 10;

    /// <summary>With every mission done, the card shows the ten before the last one.</summary>
    const int FinishedOffset = 11;

    public Transform StampTemplate = null!;
    public Transform StampsHolder = null!;
    public Transform NewStampPositioner = null!;

    bool initDone;

    public void FillCard(bool newStamp)
    {
        if (initDone)
            return;

        initDone = true;
        var completed = Data.GetCompletedMissionsCount();
        var first = completed - (completed >= StoryMissions.Length ? FinishedOffset : completed % StampCount);
        for (var mission = Math.Max(0, first); mission < Math.Min(first + StampCount, StoryMissions.Length); mission++)
        {
            var stamp = StampTemplate.CopyUnder(StampsHolder).Get<StampTemplate>()!;
            stamp.Show();
            stamp.SetupStamp(mission, Data.GetIfMissionHelpsWithFixes(mission), mission < completed, newStamp && mission == completed - 1);
        }
    }
}
