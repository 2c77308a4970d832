/*
 * Shows the player where to jump for a stunt, with a tip at the first stunt area and arrows on the
 * stunt lanes. Both entry points ignore a missing block or one without stunt areas, and otherwise
 * start a routine that waits for its prefab to load. Because the world may change during that
 * wait, the routines test areas, run and panel again afterwards. The tip routine then follows the
 * player's distance frame by frame, while the arrow routine places its copies and ends.
 */
namespace GubboRun.Game;

public partial class LevelController
{
    const float StuntTipAppearDistance = 70;
    const float StuntArrowPlacement = -0.6f;

    public void ShowStuntJumpTip(Block? block)
    {
        if (block.Exists && block.stuntAreas is { Count: > 0 } areas)
            Scheduler.Shared.Run(StuntJumpTip(areas));
    }

    public void AddArrowsToStuntLanes(Block? block)
    {
        if (block.Exists && block.stuntAreas is { Count: > 0 } areas)
            Scheduler.Shared.Run(StuntLaneArrows(areas));
    }

    Routine StuntJumpTip(List<LaneAsset> areas)
    {
        var load = ResLoad.RequestTemplate("Prefabs/Misc/Stunt_Jump_Tip");
        while (!load.isDone)
            yield return Wait.Frame;

        if (!load.transform.Exists)
        {
            Log.WriteError("Stunt_Jump_Tip prefab not found");
            yield break;
        }

        // Areas can be destroyed while the prefab loads, so the first one that still exists
        // carries the tip.
        if (areas.Find(area => area.Exists) is not { } firstArea)
            yield break;

        var tip = Template.Copy(load.transform, firstArea.Get<BoxCollider>()!.Bounds.Max, Quaternion.Identity).SceneObject;
        tip.SetActive(false);
        while (tip.Exists && MainCharacterController.Exists)
        {
            var ahead = tip.Transform.Position.Z - MainCharacterController.Transform.Position.Z;
            // A negative distance means that the player has passed the tip, which is then of no
            // more use.
            if (ahead < 0 || MainCharacterController.BasicRunner.StuntInProgress)
            {
                tip.Destroy();
                yield break;
            }

            // The active state doubles as the mark that the tip was shown, so the animation is
            // triggered once.
            if (!tip.ActiveSelf && ahead <= StuntTipAppearDistance)
            {
                tip.SetActive(true);
                tip.Get<Animator>()?.SetTrigger("Appear");
            }

            yield return Wait.Frame;
        }
    }

    Routine StuntLaneArrows(List<LaneAsset> areas)
    {
        var load = ResLoad.RequestTemplate("Prefabs/Misc/Stunt_Jump_Arrow");
        while (!load.isDone)
            yield return Wait.Frame;

        if (RunEnding)
            yield break;
        if (!load.transform.Exists)
            Log.WriteError("Stunt lane arrow prefab not found");
        else if (!energyController.gameplayCanvas.Exists)
            Log.WriteError("No gameplay panel open while adding stunt lane arrows");
        else
            PlaceStuntArrows(areas, load.transform);
    }

    /// <summary>Each arrow marks the stretch of the ramp where a jump scores best.</summary>
    void PlaceStuntArrows(List<LaneAsset> areas, Transform arrow)
    {
        var best = energyController.gameplayCanvas!.stuntThresholds[^1];
        // A fraction of the ramp's length, counted from its near end. A start of 0 and an end of
        // 0.5 give 1 - 0.3 = 0.7, so on a ramp from Z 100 to 120 the arrow stands at 114.
        var along = 1 + (best.scoreMultEnd - best.scoreMultStart) * StuntArrowPlacement;
        foreach (var area in areas)
        {
            // Skips destroyed areas and those that already have a TempObject below them.
            if (!area.Exists || area.GetInChildren<TempObject>().Exists)
                continue;

            var bounds = area.Get<BoxCollider>()!.Bounds;
            var position = new Vector3(area.Transform.Position.X, bounds.Max.Y, Maths.LerpUnclamped(bounds.Min.Z, bounds.Max.Z, along));
            Template.Copy(arrow, position, arrow.Rotation, area.Transform);
        }
    }
}
