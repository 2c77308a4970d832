using System.Text;

namespace GubboRun.Game;

/// <summary>This game's overlay: it also says what the level was doing when a wait grew long.</summary>
public class LoadingScreen : LoadingScreenBase
{
    protected override void GetLongTransparentLoadingScreenDebug(StringBuilder text)
    {
        base.GetLongTransparentLoadingScreenDebug(text);
        var level = LevelController.instance;
        var changingHeight =
            level.Exists && level.MainCharacterController.Exists && level.MainCharacterController.BasicRunner.LaneHeightChangeInProgress;
        text.Append(" ChangeSite ").Append(JobQueueJobs.LevelController_ChangeSite.ChangeSiteOngoingCount);
        text.Append(" heightChange ").Append(changingHeight ? 1 : 0);
    }
}
