/*
 * Gathers the steps that several menu screens share: parsing button arguments, queueing picture
 * and prefab loads, opening popups, starting a run and answering questions about unlocks and
 * upgrades. Nothing is kept here; the answers are worked out on each call from the saved values,
 * the settings, the clock and the data facade. Screens import the class statically and call its
 * members by bare name. Button arguments arrive as text, so a click handler goes through the
 * parsers here before it acts.
 */
using System.Globalization;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>The steps and look-ups that several menu screens share.</summary>
static class Menus
{
    public const string FreeRunArgument = "1";
    public const string MissionArgument = "2";
    public const int SecondsPerDay = 86400;

    /// <summary>
    /// This is a resource path looked up at run time, so moving or renaming the prefab breaks it
    /// without a compile error.
    /// </summary>
    const string HandHintPath = "Prefabs/Menu/Tutorial/Tutorial_Hand_Click-Here";

    public static CharacterInfoAsset Characters => ResLoad.instance.characterInfoAsset;
    public static FeatureOnOff Features => Settings.instance.featuresAsset;
    /// <summary>
    /// Null while the main menu camera does not exist, so callers have to allow for a missing
    /// stage.
    /// </summary>
    public static MenuCharController? Stage => MainMenuCamera.instance.Exists ? MainMenuCamera.instance.MenuCharacterController : null;

    /// <summary>With ads switched off every offer is free, so only a missing video can stand in the way of one.</summary>
    public static bool CanTakeAdOffer => !AdsEnabled || Main.instance.IsAdAvailable;

    /// <summary>
    /// The saved value is a moment in epoch seconds, so the result falls as time passes: zero or
    /// less means that the wait is over.
    /// </summary>
    public static int SecondsToFreeShopItem => Saved.getInt(IntValues.Shop_FreeItemTimer) - Tools.getSecondsSinceEpochNow();

    public static string Countdown(int seconds) => Tools.returnTimeInHoursMinutesSecondsFormat(seconds);

    /// <summary>
    /// The invariant culture keeps the device's language from affecting the result. Null or text
    /// that is not a number gives false.
    /// </summary>
    public static bool TryParse(string? text, out int number) => int.TryParse(text, CultureInfo.InvariantCulture, out number);

    public static bool TryParseCharacter(string? text, out Enums.Character character)
    {
        // Zero, negative numbers and COUNT itself are refused, so the cast can't produce a value
        // outside that range. On failure the caller gets None along with false.
        bool isCharacter = TryParse(text, out int number) && number is > 0 and < (int)Enums.Character.COUNT;
        character = isCharacter ? (Enums.Character)number : Enums.Character.None;
        return isCharacter;
    }

    /// <summary>Puts a picture into an image once it has loaded, and then shows the image or the given object.</summary>
    public static void LoadImage(ResLoad.Images picture, Image image, SceneObject? thenShow = null) =>
        Loader.myJobQueue.AddToQueue(new ResLoadJobs.SpriteLoad(ResLoad.GetImageAsync(picture), image, null, thenShow ?? image.SceneObject));

    /// <summary>
    /// The hand appears only after the queued load is done, so anything that needs its transform
    /// belongs in the callback.
    /// </summary>
    public static void LoadHandHint(Transform parent, Vector3 scale, Action<Transform>? created) =>
        ResLoad.instance.myJobQueue.AddToQueue(new ResLoadJobs.PrefabLoad(ResLoad.RequestTemplate(HandHintPath), parent, scale, created));

    public static void ShowCoinsPopup(int amount) => ShowCollectRewardPopup(amount, ResLoad.GetImageAsync(ResLoad.Images.Icon_Coins));

    public static void ShowChestOpening(GLOBALTYPE chest, Structs.Value[] contents) => Panels.ShowGuiPanelAsync(
        GUIPANEL.UiCanvas_MissionRewards, UiCanvas_MissionRewards.GetArgs(UiCanvas_MissionRewards.ChestClaimType.ExtraChest, chest, contents));

    public static void WatchVideo(AdPlacement placement) => Main.instance.WatchAd(placement, AdType.video, "");

    public static void OpenStorePage() => Device.Urls.Open(Settings.instance.generalAssetsSettings.androidStoreUrl);

    public static void StartGame(string playMode) => EventHandler.instance.eventReceived(Loc.ID.Button_StartGame, playMode);

    /// <summary>Pays for a mission run. When energy is short, the data facade has already opened its popup.</summary>
    public static bool TrySpendMissionEnergy()
    {
        // The energy is taken by this very call. Call it only when the run is really wanted, and
        // once per run.
        if (!Data.TryUseEvergy())
        {
            Analytics.Instance.OutOfEnergy();
            return false;
        }

        EnsureEnergyTimerRuns();
        return true;
    }

    /// <summary>Changes the model on the stage. The saved selection is not touched.</summary>
    public static void ShowModel(Enums.Character character) => LevelController.InstantiatePlayer(character, Enums.AccessoryType.None, true);

    /// <summary>
    /// For a character unlocked by time, the price is a number of seconds counted from
    /// installation. Installed at 1000 with a price of 500, it has 200 seconds left at 1300, and
    /// zero or less once 1500 is reached.
    /// </summary>
    public static int SecondsUntilUnlock(Enums.Character character) =>
        Saved.getInt(IntValues.InstallDate) + Characters.GetCharacterUnlockPrice(character) - Tools.getSecondsSinceEpoch();

    public static bool CanAffordStuntUpgrade(Enums.Character character) =>
        Data.IsStuntsAvailable() && Characters.GetCharacterStunts(character).Any(stunt =>
        {
            int level = Data.GetCharacterStuntLevel(character, stunt.StuntType);
            // The level is an index into the stunt's levels, so the last one has nothing to buy:
            // with four levels, level 3 stops here and no price is asked for.
            return level < stunt.StuntLevels.Length - 1
                && Characters.GetCharacterStuntNextLevelUpgradePrice(character, stunt.StuntType, level) <= Data.CurrentCoinAmount;
        });

    public static void ReportCharacterShown(Enums.Character character, int direction) => Analytics.Instance.CharacterScreenShown(
        Data.GetCharacterString(character, Enums.AccessoryType.None),
        direction,
        Data.IsCharacterUnlocked(character),
        Data.GetUnlockedStuntCount(character),
        Stage?.singleRunBonusChar == character ? 1 : 0);

    public static void SetSprite(this InputListener button, Sprite? sprite) => button.Get<Image>()!.Sprite = sprite;
}
