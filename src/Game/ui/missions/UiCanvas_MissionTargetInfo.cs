/*
 * Loads the target display for the current mission type, shows it for VisibleSeconds and then asks
 * the panel manager to close the screen. A single routine, started by init, does all of this, and
 * closing kills it.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>Names the mission and its target for a moment as the run starts.</summary>
public class UiCanvas_MissionTargetInfo : GUIPanel
{
    const float VisibleSeconds = 1f;

    public RectTransform Background = null!;
    public Label MissionNumberText = null!;
    public RectTransform MissionInfoHolder = null!;

    Enums.MissionType currentMissionType;
    RoutineHandle panelHandle;

    bool IsMission => currentMissionType != Enums.MissionType.None;

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        currentMissionType = RunStats.MissionType;
        // The index counts from 0, so index 0 reads "Mission 1".
        MissionNumberText.Text = IsMission ? "Mission " + (Data.SelectedMissionIndex + 1) : "Free run";
        panelHandle = Scheduler.Shared.Run(ShowTarget());
    }

    /// <summary>
    /// A screen closed early must not leave the routine running: it would go on to use the holder,
    /// and its close by type could hit a newer screen of the same type.
    /// </summary>
    protected override void closing() => panelHandle.Kill();

    Routine ShowTarget()
    {
        var load = MissionTargetInfo.LoadTemplate(currentMissionType);
        while (!load.isDone)
            yield return Wait.Frame;

        // With no template there is nothing to show, so the screen goes at once, without its close
        // animation.
        if (load.transform is not { } template)
        {
            Panels.CloseGUIPanel(GUIPANEL.UiCanvas_MissionTargetInfo, closeImmediate: true);
            yield break;
        }

        if (template.CopyUnder(MissionInfoHolder).Get<MissionTargetInfo>() is not { } target)
        {
            Log.WriteError("MissionTargetInfo component not found");
            yield break;
        }

        if (IsMission)
            target.SetTarget(false, false);
        target.Show();
        yield return Wait.Seconds(VisibleSeconds);
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_MissionTargetInfo);
    }
}
