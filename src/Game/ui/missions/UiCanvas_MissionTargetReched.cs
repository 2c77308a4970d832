/*
 * Shows the stars won so far, plays the clip of the newest one and adds the mission's target
 * display. The star count comes from RunMission when the screen opens; MissionCompleted can later
 * raise an open banner to the third star. OnFrame closes the banner after VisibleDuration unless
 * the opener has chosen to close it.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>The banner of a star won during a run, with the next target or, at the third star, the win.</summary>
public class UiCanvas_MissionTargetReched : GUIPanel
{
    const int AllStars = 3;

    public float VisibleDuration;
    public RectTransform MissionInfoHolder = null!;
    public ClipPlayer[] StarAnimations = [];
    public RectTransform[] EmptyStars = [];
    public RectTransform[] FullStars = [];
    public Label YouWinText = null!;

    float visibleTimer;
    bool closedManually;
    bool missionCompleted;

    public static object?[] GetArgs(bool closedManually, bool missionCompleted) => [closedManually, missionCompleted];

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        // Only an array of exactly two bools, as GetArgs makes it, is taken; otherwise both flags
        // stay false and the timer closes the banner.
        if (args is [bool manually, bool completed])
            (closedManually, missionCompleted) = (manually, completed);

        // The first star is filled by its clip alone.
        int stars = RunMission.completion;
        if (stars >= 2 && stars <= EmptyStars.Length)
            FillStars(stars);
        // Star n has its clip at n - 1: with 2 stars, FillStars swaps entries 0 and 1 and clip 1
        // plays.
        if (stars >= 1 && stars <= StarAnimations.Length)
            StarAnimations[stars - 1].Play();
        if (stars >= AllStars)
            YouWinText.Show();

        // The target display comes from the second linked load; if that is absent or has no
        // transform, the banner appears without it.
        if (linkedLoads is [_, { transform: { } missionInfoTemplate }, ..])
        {
            var target = missionInfoTemplate.CopyUnder(MissionInfoHolder).Get<MissionTargetInfo>()!;
            target.SetTarget(true, missionCompleted);
            target.Show();
        }
    }

    /// <summary>Turns a banner that is still open into that of the third star.</summary>
    public void MissionCompleted()
    {
        if (EmptyStars.Length >= AllStars)
            FillStars(AllStars);
        // A third clip that is already running is left alone, so it does not start over.
        if (StarAnimations is [_, _, { IsPlaying: false } third, ..])
            third.Play();
        YouWinText.Show();
        // Gives the win its full VisibleDuration, however long the banner has been open.
        visibleTimer = 0f;
    }

    protected override void OnFrame()
    {
        // A closing banner is already off the manager's list, so it must not ask again while its
        // close animation plays.
        if (closedManually || isClosing)
            return;

        visibleTimer += Time.Delta;
        if (visibleTimer >= VisibleDuration)
            Panels.CloseGUIPanel(GUIPANEL.UiCanvas_MissionTargetReched);
    }

    /// <summary>
    /// Callers check the count against EmptyStars alone, so FullStars must be at least as long.
    /// </summary>
    void FillStars(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EmptyStars[i].Hide();
            FullStars[i].Show();
        }
    }
}
