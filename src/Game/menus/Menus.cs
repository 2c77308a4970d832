using System.Globalization;

namespace GubboRun.Game;

/// <summary>Short ways to the managers, and the few steps that several menu screens share.</summary>
static class Menus
{
    public const string FreeRunArgument = "1";
    public const string MissionArgument = "2";
    public const int SecondsPerDay = 86400;

    const string HandHintPath = "Prefabs/Menu/Tutorial/Tutorial_Hand_Click-Here";

    public static DataHandler Progress => DataHandler.instance;
    public static UserDataBase Saved => MainBase.UserDataInstance;
    public static GUIPanels Panels => GUIPanels.instance;
    public static GeneralConfigsAsset Config => ResLoad.instance.GeneralConfigs;
    public static CharacterInfoAsset Characters => ResLoad.instance.characterInfoAsset;
    public static RuntimeStatistics Statistics => Main.instance.RuntimeStatisticsValues;
    public static FeatureOnOff Features => Settings.instance.featuresAsset;
    public static MenuCharController? Stage => MainMenuCamera.instance.Exists ? MainMenuCamera.instance.MenuCharacterController : null;

    /// <summary>With ads switched off every offer is free, so only a missing video can stand in the way of one.</summary>
    public static bool CanTakeAdOffer => !Features.showAdsEnabled || Main.instance.IsAdAvailable;

    public static int SecondsToFreeShopItem => Saved.getInt(IntValues.Shop_FreeItemTimer) - Tools.getSecondsSinceEpochNow();

    public static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Countdown(int seconds) => Tools.returnTimeInHoursMinutesSecondsFormat(seconds);

    public static bool TryParse(string? text, out int number) => int.TryParse(text, CultureInfo.InvariantCulture, out number);

    public static bool TryParseCharacter(string? text, out Enums.Character character)
    {
        bool isCharacter = TryParse(text, out int number) && number is > 0 and < (int)Enums.Character.COUNT;
        character = isCharacter ? (Enums.Character)number : Enums.Character.None;
        return isCharacter;
    }

    /// <summary>Puts a picture into an image once it has loaded, and then shows the image or the given object.</summary>
    public static void LoadImage(ResLoad.Images picture, Image image, SceneObject? thenShow = null) =>
        ResLoad.instance.myJobQueue.AddToQueue(new ResLoadJobs.SpriteLoad(ResLoad.GetImageAsync(picture), image, null, thenShow ?? image.SceneObject));

    public static void LoadHandHint(Transform parent, Vector3 scale, Action<Transform>? created) =>
        ResLoad.instance.myJobQueue.AddToQueue(new ResLoadJobs.PrefabLoad(ResLoad.RequestTemplate(HandHintPath), parent, scale, created));

    /// <summary>Shows a reward that has already been paid.</summary>
    public static void ShowRewardPopup(int amount, AsyncLoad? picture) =>
        Panels.ShowGUIPopupAsync(Enums.PopupType.ClaimReward, "Collect reward", "", $"x{amount}", [picture]);

    public static void ShowCoinsPopup(int amount) => ShowRewardPopup(amount, ResLoad.GetImageAsync(ResLoad.Images.Icon_Coins));

    public static void ShowChestOpening(GLOBALTYPE chest, Structs.Value[] contents) => Panels.ShowGuiPanelAsync(
        GUIPANEL.UiCanvas_MissionRewards, UiCanvas_MissionRewards.GetArgs(UiCanvas_MissionRewards.ChestClaimType.ExtraChest, chest, contents));

    public static void WatchVideo(AdPlacement placement) => Main.instance.WatchAd(placement, AdType.video, "");

    public static void OpenStorePage() => Device.Urls.Open(Settings.instance.generalAssetsSettings.androidStoreUrl);

    public static void StartGame(string playMode) => EventHandler.instance.eventReceived(Loc.ID.Button_StartGame, playMode);

    /// <summary>Pays for a mission run. When energy is short, the data facade has already opened its popup.</summary>
    public static bool TrySpendMissionEnergy()
    {
        if (!Progress.TryUseEvergy())
        {
            Analytics.Instance.OutOfEnergy();
            return false;
        }

        if (Saved.getLong(LongValues.Mission_Timer) == 0)
            Saved.setLong(LongValues.Mission_Timer, Tools.getTicks());
        return true;
    }

    public static void SelectMissionWithinCatalogue(int index) =>
        Progress.SelectedMissionIndex = Math.Min(index, ResLoad.instance.missionsAsset.Missions.Length - 1);

    /// <summary>Changes the model on the stage. The saved selection is not touched.</summary>
    public static void ShowModel(Enums.Character character) => LevelController.InstantiatePlayer(character, Enums.AccessoryType.None, true);

    public static int SecondsUntilUnlock(Enums.Character character) =>
        Saved.getInt(IntValues.InstallDate) + Characters.GetCharacterUnlockPrice(character) - Tools.getSecondsSinceEpoch();

    public static bool CanAffordStuntUpgrade(Enums.Character character) =>
        Progress.IsStuntsAvailable() && Characters.GetCharacterStunts(character).Any(stunt =>
        {
            int level = Progress.GetCharacterStuntLevel(character, stunt.StuntType);
            return level < stunt.StuntLevels.Length - 1
                && Characters.GetCharacterStuntNextLevelUpgradePrice(character, stunt.StuntType, level) <= Progress.CurrentCoinAmount;
        });

    public static void ReportCharacterShown(Enums.Character character, int direction) => Analytics.Instance.CharacterScreenShown(
        Progress.GetCharacterString(character, Enums.AccessoryType.None),
        direction,
        Progress.IsCharacterUnlocked(character),
        Progress.GetUnlockedStuntCount(character),
        Stage?.singleRunBonusChar == character ? 1 : 0);

    public static void SetSprite(this InputListener button, Sprite? sprite) => button.Get<Image>()!.Sprite = sprite;
}
