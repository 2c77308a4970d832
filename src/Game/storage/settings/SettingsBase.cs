/*
 * Sets up the shared settings at start and runs the steps that follow a loaded save. OnCreate
 * publishes the instance, applies the settings file, then hands the resulting salt, log switches
 * and frame rate to the classes that use them. saveDataLoaded settles the save's version, calls
 * the abstract hooks that a derived class fills in, and starts the plugins as a routine. The
 * language and other device settings go through the settingsDevice store of the database.
 */
using System.Text.Json;
using Lumora.Jobs;
using Network;

namespace GubboRun.Game;

/// <summary>Carries the feature switches and the general settings, and runs the steps that follow the loading of a save.</summary>
public abstract class SettingsBase : Component
{
    const int FramesPerSecond = 60;

    public static SettingsBase _instance = null!;

    public FeatureOnOffAssetBase featuresAssetBase = null!;
    public GeneralAssetsSettings generalAssetsSettings = null!;
    public string currentLang = "";
    public bool SocialInitAttempted;
    public bool SocialInitDone;

    /// <summary>Called at launch, and again whenever the server has answered with its save.</summary>
    public void saveDataLoaded(bool justLaunched, bool saveChanged)
    {
        var data = DataHandlerBase._instance;
        int savedVersion = data.userDataBase.getInt(IntValues.Version);
        // initUserData answers with the version that now holds. When it differs from the saved
        // one, the save counts as changed, even if the caller said that it was not.
        bool forcedDown = data.initUserData(savedVersion) != savedVersion;
        saveChanged |= forcedDown;

        // The check comes first because the copy that is sent out and the progress that is loaded
        // below are both taken from the user data it works on.
        if (saveChanged)
            saveDataLoaded_checkUserData(justLaunched, saveChanged);
        if (forcedDown)
            saveDataLoaded_saveSaveData(justLaunched, saveChanged);
        if (justLaunched && featuresAssetBase.networking)
            ApplyStoredClientConfigs();
        if (saveChanged)
            saveDataLoaded_loadProgress();
        if (justLaunched)
        {
            data.OpenSession();
            data._sessionOpenOnce = true;
        }

        // The plugins start in a routine that spreads over frames, so they may not be ready when
        // this method returns.
        StartRoutine(InitPlugins(data.userDataBase.guidString, justLaunched));
    }

    public void langIndexChanged(int index)
    {
        var texts = Loc.instance!;
        texts.loadLang(index);
        // Stores the name of the language that the loader reports as loaded, not the index asked
        // for, so the setting matches the texts on screen.
        SetSettingDevice(Database.KeyValueDevice.Lang, texts.getLangName(texts.loadedLang), saveAsync: true);
        foreach (var element in SceneObject.FindComponents<LocalizationUIElement>())
            element.refresh(false);
    }

    /// <summary>
    /// A setting that was never stored reads as empty text, so callers need no null check.
    /// </summary>
    public string GetSettingDevice(Database.KeyValueDevice key) => DatabaseBase._instance.settingsDevice.get((int)key) ?? "";

    public void SetSettingDevice(Database.KeyValueDevice key, string value, bool saveAsync)
    {
        var database = DatabaseBase._instance;
        database.settingsDevice.set((int)key, value);
        // Without saveAsync the value is only set in the store, and no write is started here. The
        // count keeps saveChanged from being called when nothing differs.
        if (saveAsync && database.settingsDevice.numChanged > 0)
            database.executeAsync(database.settingsDevice.saveChanged()!);
    }

    public void setCurrentLang(string lang) => currentLang = lang;

    /// <summary>
    /// An offset of 2 hours adds 2 * 3600 = 7200 seconds; a negative one goes back. OffsetDateTime
    /// uses the same field, so both forms of the time shift alike.
    /// </summary>
    public void OffsetSecondsSinceEpoch(ref int seconds) => seconds += featuresAssetBase.CurrentTimeAddHours * (int)TimeSpan.SecondsPerHour;

    public void OffsetDateTime(ref DateTime time) => time = time.AddHours(featuresAssetBase.CurrentTimeAddHours);

    // Hooks for a game with several languages and fonts, or one that reacts to a reconnection. Ours needs none of them.
    public virtual void Refresh()
    {
    }

    public virtual void updateActiveLang()
    {
    }

    public virtual void populateLangMenu()
    {
    }

    public virtual void reconnectedToServer()
    {
    }

    public virtual void loadFontAsset(string fontName)
    {
    }

    protected abstract void saveDataLoaded_checkUserData(bool justLaunched, bool saveChanged);

    protected abstract void saveDataLoaded_saveSaveData(bool justLaunched, bool saveChanged);

    /// <summary>Refreshes whatever the game keeps in memory of the saved values.</summary>
    protected abstract void saveDataLoaded_loadProgress();

    protected virtual Routine InitPlugins(string pluginUserId, bool justLaunched)
    {
        // Starts no service: the single wait is there because a routine needs a yield.
        yield return Wait.Frame;
    }

    protected override void OnCreate()
    {
        _instance = this;
        ApplySettingsFile();
        // This and the lines below must follow ApplySettingsFile, which can replace the values
        // they copy. Read earlier, the salt would be the one from before the file was applied.
        UpdateSaveData.Salt = generalAssetsSettings.saveHashSalt;
        Log.ShowTimestamp = featuresAssetBase.debugMessageTimestamp;
        Log.ShowFrameNumber = featuresAssetBase.debugMessageFrameNumber;
        Time.TargetFrameRate = FramesPerSecond;
    }

    void ApplySettingsFile()
    {
        // With no settings file, both assets keep the values they came with.
        if (Device.SettingsJson is not { } json)
            return;

        try
        {
            DataJson.Overwrite(featuresAssetBase, json);
            DataJson.Overwrite(generalAssetsSettings, json);
        }
        catch (JsonException e)
        {
            // Half-applied settings could mean the wrong salt, which would cost the player the save.
            Log.WriteError($"The settings file is not valid: {e.Message}");
            MainBase.quit();
        }
    }

    static void ApplyStoredClientConfigs()
    {
        var session = NetworkPacketHandler._instance;
        if (!session.Exists)
            return;

        session.clientConfigsApplied = true;
        session.ApplyAllClientConfigs();
    }
}
