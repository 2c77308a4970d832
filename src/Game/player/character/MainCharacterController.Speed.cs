/*
 * Reports the running speed and raises it by writing to the SpeedIncreaseCount statistic, either
 * one step at a time or straight to a mission's minimum.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class MainCharacterController
{
    public float GetMovementSpeed() => ActiveController.CurrentMovementSpeed;

    public float GetDefaultModeMovementSpeed() => BasicRunner.CurrentMovementSpeed;

    public void SetSpeed(int step)
    {
    }

    public void IncreaseSpeed(bool checkMinSpeed)
    {
        if (SpeedStep < Config.SpeedIncreaseSteps - 1)
            Count(RUNTIMESTAT.SpeedIncreaseCount);
        if (checkMinSpeed)
            CheckMinSpeedReached();
    }

    /// <summary>Raises the speed to the least that the mission's next star asks for. True when it was high enough already.</summary>
    public bool CheckMinSpeedReached()
    {
        if (!Config.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.SpeedPerStar) || GameUtil.GetCurrentMission is not { } mission)
            return true;

        var minStep = mission.GetMinSpeed(mission.completion) - 1;
        // Minimum speeds count from 1 and steps from 0, so a mission minimum of 4 means step 3. A
        // mission value of 0 gives -1, which hands the choice to the general mission settings.
        if (minStep < 0)
            minStep = (byte)Config.missionSettings.GetMinSpeed(mission.completion) - 1;
        if (SpeedStep >= minStep)
            return true;

        Stats.SetValue(RUNTIMESTAT.SpeedIncreaseCount, minStep);
        Level.speedUpDistanceCounter = 0;
        Level.nextStartBlockIncreasesSpeedPlayer = 0;
        return false;
    }
}
