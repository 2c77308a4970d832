namespace GubboRun.Game;

public abstract partial class MainBase
{
    /// <summary>Switches to the language saved on this device, or else to the system's.</summary>
    public void LoadSavedLanguage()
    {
        if (Loc.instance is not { } loc)
            return;

        var settings = SettingsBase._instance;
        var saved = loc.getLangId(settings.GetSettingDevice(Database.KeyValueDevice.Lang));
        loc.loadLang(saved != 0 ? saved : loc.getSystemLanguageId());
        settings.currentLang = loc.getLangName(loc.loadedLang);
        settings.langIndexChanged(loc.loadedLang);
    }
}
