/*
 * Holds the steps that bring saved data up to DataVersion. The switch picks the work for a given
 * version, from starting values and the install date to a story reset and the free stunts. Only
 * UpdateUserDataToVersion5 also uses currentVersion, which decides whether the story is reset.
 */
namespace GubboRun.Game;

// From the third step on, each step runs the body that is named one version higher. Old saves depend on that.
public partial class DataHandler
{
    const int DataVersion = 7;
    const int EnergyAfterReset = 5;

    protected override int GetUserDataVersion() => DataVersion;

    protected override void UpdateUserDataToVersion(int currentVersion, int version)
    {
        // Versions 2 and 5, and those from 7 up, match no case and change nothing here.
        switch (version)
        {
            case <= 0:
                UpdateUserDataToVersion1();
                break;
            // The version 1 values are written again before the install date, so mission energy
            // returns to its start value here too.
            case 1:
                UpdateUserDataToVersion1();
                UpdateUserDataToVersion2();
                break;
            case 3:
                UpdateUserDataToVersion4();
                break;
            case 4:
                UpdateUserDataToVersion5(currentVersion);
                break;
            case 6:
                UpdateUserDataToVersion7();
                break;
        }
    }

    protected override void UpdateUserDataToVersion1()
    {
        base.UpdateUserDataToVersion1();
        userData.setIntFlag(IntValueFlag.Site_Gubville_Streets_Unlocked, true);
        userData.setInt(IntValues.Mission_Energy, Config.MissionEnergyStartValue);
    }

    void UpdateUserDataToVersion2() => userData.setInt(IntValues.InstallDate, Tools.getSecondsSinceEpoch());

    void UpdateUserDataToVersion4()
    {
        TrySetCharacterEquippedAccessory(Enums.Character.Gubbo, Enums.AccessoryType.None);
        TrySetCharacterEquippedAccessory(Enums.Character.Tindra, Enums.AccessoryType.None);
    }

    void UpdateUserDataToVersion5(int currentVersion)
    {
        // A currentVersion of 0 or less skips the reset, but the wheel and super hero values below
        // are set either way.
        if (currentVersion > 0)
            ResetStoryProgress();

        userData.setInt(IntValues.WheelOfFortune_Spins_Left, Config.WheelOfFortune.freeSpinsAmount);
        userData.setInt(IntValues.WheelOfFortune_Spin_Count, 0);
        userData.setInt(IntValues.SuperHero_Count, 0);
    }

    void UpdateUserDataToVersion7() => UnlockAllFreeStunts();

    /// <summary>The story was rewritten for this version. Coins, the running totals and the first site are kept.</summary>
    void ResetStoryProgress()
    {
        // The range calls name a first and a last entry, so they depend on the order of the enum:
        // an entry added between the two ends would be reset as well.
        ResetIntValues(IntValues.UserLeaderboard_Score, IntValues.PowerUp_Token, 0);
        userData.setInt(IntValues.Mission_Energy, EnergyAfterReset);
        ResetIntValues(IntValues.BestScore_FreeRun, IntValues.MissionFixesDoneCount, 0);
        // Goes back to Gubbo because character unlock flags are cleared below, and the selected
        // character could be among them.
        userData.setInt(IntValues.CurrentCharacter, (int)Enums.Character.Gubbo);
        ResetIntValues(IntValues.Gubbo_MagnetLevel, IntValues.Currency_TokenReserved, 0);
        ResetIntValues(IntValues.LoginCalendarCycleStart, IntValues.LoginRewardsClaimed, 0);
        ResetIntFlag(IntValueFlag.PowerUp_DoubleCoins_Unlocked, IntValueFlag.PowerUp_Pogostick_Unlocked, false);
        ResetIntFlag(IntValueFlag.Site_Gubville_Rooftops_Unlocked, IntValueFlag.Character_BladeKidUnlocked, false);
        ResetIntFlag(IntValueFlag.Accessory_CapeUnlocked, IntValueFlag.Accessory_GasMaskUnlocked, false);
        ResetIntFlag(IntValueFlag.Daily_Mission_Easy_Active, IntValueFlag.Daily_Mission_Hard_Active, false);
        userData.setLong(LongValues.Mission_Timer, 0);
    }
}
