using static GubboRun.Game.Analytics;
using static GubboRun.Game.GeneralConfigsAsset;

namespace GubboRun.Game;

// Mission energy: the price of a mission run, which refills over time.
public partial class DataHandler
{
    public int GetEnergyAmount() => userData.getInt(IntValues.Mission_Energy);

    /// <summary>Adds energy up to the cap. Rewarded energy that is already above the cap stays.</summary>
    public void EnergyGiven(int amount, ENERGY_GAIN_REASON reason, bool updateUI)
    {
        int gain = Math.Min(amount, Math.Max(0, Config.MissionEnergyMax - GetEnergyAmount()));
        int energy = userData.modifyInt(IntValues.Mission_Energy, gain);
        if (updateUI)
            ResourceBar?.UpdateEnergyText();
        Report.SetUserPropertyInt(USER_PROPERTY.current_energy, energy);
        Report.EnergyRestored(gain, reason, CURRENCY_SOURCE.none);
    }

    public void UseOneEnergy()
    {
        userData.setInt(IntValues.Mission_Energy, Math.Max(0, GetEnergyAmount() - 1));
        ResourceBar?.UpdateEnergyText();
        Report.SetUserPropertyInt(USER_PROPERTY.current_energy, GetEnergyAmount());
    }

    public void FillEnergy(ENERGY_GAIN_REASON reason)
    {
        int missing = Config.MissionEnergyMax - GetEnergyAmount();
        if (missing > 0)
            EnergyGiven(missing, reason, updateUI: false);
        ResourceBar?.UpdateEnergyText();
    }

    /// <summary>The gate before a mission run. Without energy it tells the player so and refuses.</summary>
    public bool TryUseEvergy()
    {
        if (HasFlag(BOOLEANFLAGS.MissionEnergyDisabled))
            return true;

        if (GetEnergyAmount() <= 0)
        {
            var popup = HasFlag(BOOLEANFLAGS.TightEnergy) ? Enums.PopupType.OutOfEnergy_NoFreeRun : Enums.PopupType.OutOfEnergy;
            GUIPanels.instance.ShowGUIPopupAsync(popup, "", "", "", null, false);
            return false;
        }

        if (!HasFlag(BOOLEANFLAGS.MissionEnergyDecreaseOnLossOnly))
            UseOneEnergy();
        return true;
    }

    /// <summary>
    /// Grants the energy of every whole interval that has passed and restarts the timer, which stands still while energy is full.
    /// Returns the seconds that had passed before this call restarted anything.
    /// </summary>
    public double CheckMissionTimer()
    {
        long now = Tools.getTicks();
        double elapsed = SecondsOnEnergyTimer();
        if (userData.getLong(LongValues.Mission_Timer) == 0)
        {
            userData.setLong(LongValues.Mission_Timer, now);
        }
        else
        {
            int gain = Math.Min((int)elapsed / (int)Config.MissionEnergyRecoveryInterval, Config.MissionEnergyMax - GetEnergyAmount());
            if (gain > 0)
            {
                // Restart first: refreshing the resource bar asks for the countdown, which comes back here.
                userData.setLong(LongValues.Mission_Timer, now);
                EnergyGiven(gain, ENERGY_GAIN_REASON.timer, updateUI: true);
            }
        }

        if (GetEnergyAmount() >= Config.MissionEnergyMax)
            userData.setLong(LongValues.Mission_Timer, 0);
        return elapsed;
    }

    public double SecondsOnEnergyTimer() =>
        (Tools.getTicks() - userData.getLong(LongValues.Mission_Timer)) / (double)TimeSpan.TicksPerSecond;
}
