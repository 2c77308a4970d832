/*
 * Shows the energy count and a countdown to the next refill, unless a config flag turns energy
 * off. SetEnergyVisible shows the holder before it starts MissionTimer, because that loop ends as
 * soon as it finds the holder inactive. Once a second the loop calls CalcEnergyRestoreTime and
 * writes the result to the timer label.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UIController
{
    public Label EnergyCountText = null!;
    public Label EnergyTimerText = null!;

    double energyRestoreTime;
    RoutineHandle missionTimerHandle;

    static bool EnergyIsOff => Flag(GeneralConfigsAsset.BOOLEANFLAGS.MissionEnergyDisabled);

    public void UpdateEnergyText()
    {
        if (EnergyIsOff)
        {
            EnergyHolder.Hide();
            return;
        }

        var energy = Data.GetEnergyAmount();
        EnergyCountText.Text = $"{energy}/{Config.MissionEnergyMax}";
        if (energy < Config.MissionEnergyMax)
            EnergyTimerText.Show();
        else
            HideEnergyTimer();
    }

    public void SetEnergyVisible(bool visible)
    {
        // The config flag overrides the caller, so a request to show energy then hides it and
        // stops the timer.
        visible &= !EnergyIsOff;
        EnergyHolder.SetShown(visible);
        if (visible)
            StartMissionTimer();
        else
            StopMissionTimer();
    }

    /// <summary>The seconds until the next refill. Asking also grants any energy that has become due.</summary>
    public int CalcEnergyRestoreTime()
    {
        energyRestoreTime = Config.MissionEnergyRecoveryInterval - Data.CheckMissionTimer();
        return GetEnergyRestoreTime();
    }

    /// <summary>
    /// Returns the result of the last CalcEnergyRestoreTime without asking the data again. The cast
    /// drops the fraction, so 259.5 becomes 259.
    /// </summary>
    public int GetEnergyRestoreTime() => (int)energyRestoreTime;

    public void StartMissionTimer()
    {
        // A valid handle means that a loop is already running, and a second one would double the
        // checks.
        if (!missionTimerHandle.IsValid)
            missionTimerHandle = Scheduler.Shared.Run(MissionTimer());
    }

    public void StopMissionTimer()
    {
        missionTimerHandle.Kill();
        missionTimerHandle = default;
    }

    public Routine MissionTimer()
    {
        while (EnergyHolder.SceneObject.ActiveSelf)
        {
            UpdateEnergyTimerText(CalcEnergyRestoreTime());
            yield return Wait.RealSeconds(1f);
        }
    }

    void UpdateEnergyTimerText(int seconds)
    {
        // At zero or below there is nothing to count, and the label stays hidden until
        // UpdateEnergyText finds energy below the maximum.
        if (seconds > 0)
            EnergyTimerText.Text = Tools.returnTimeInMinutesSecondsFormat(seconds);
        else
            HideEnergyTimer();
    }

    void HideEnergyTimer()
    {
        EnergyTimerText.Hide();
        EnergyTimerText.Text = "";
    }
}
