namespace GubboRun.Game;

/// <summary>Short names for the managers and values that nearly every screen reads.</summary>
static class UiContext
{
    public static GUIPanels Panels => GUIPanels.instance;

    public static UIController TopBar => UIController.instance;

    public static DataHandler Data => DataHandler.instance;

    public static UserData Saved => MainBase.UserDataInstance;

    public static ResLoad Loader => ResLoad.instance;

    public static GeneralConfigsAsset Config => Loader.GeneralConfigs;

    public static RuntimeStatistics RunStats => Main.instance.RuntimeStatisticsValues;

    public static Mission[] StoryMissions => Loader.missionsAsset.Missions;

    public static Mission RunMission => StoryMissions[RunStats.CurrentMissionIndex];

    public static bool AdsEnabled => Settings.instance.featuresAsset.showAdsEnabled;

    public static bool RunIsEnding => LevelController.instance.Exists && LevelController.instance.RunEnding;

    /// <summary>The character of the run. There is none in the menu, nor while a level is set up or torn down.</summary>
    public static MainCharacterController? Player =>
        LevelController.instance.Exists && LevelController.instance.MainCharacterController.Exists
            ? LevelController.instance.MainCharacterController
            : null;

    public static bool Flag(GeneralConfigsAsset.BOOLEANFLAGS flag) => Config.CheckFlag(flag);

    public static string Number(int value) => DataUtils.intToString(value);

    public static void SelectFirstUncompletedMission() =>
        Data.SelectedMissionIndex = Math.Min(Data.GetCompletedMissionsCount(), StoryMissions.Length - 1);

    public static void EnsureEnergyTimerRuns()
    {
        if (Saved.getLong(LongValues.Mission_Timer) == 0)
            Saved.setLong(LongValues.Mission_Timer, Tools.getTicks());
    }

    /// <summary>True once for each time that the rate-me screen has become due.</summary>
    public static bool TakeRateMeRequest()
    {
        if (!Saved.getIntFlag(IntValueFlag.ShowRateMe))
            return false;

        Saved.setIntFlag(IntValueFlag.ShowRateMe, false);
        return true;
    }

    public static void ShowCollectRewardPopup(int amount, AsyncLoad? picture) =>
        Panels.ShowGUIPopupAsync(Enums.PopupType.ClaimReward, "Collect reward", "", "x" + amount, [picture]);
}
