namespace GubboRun.Content;

/// <summary>Home and the screens around it.</summary>
public sealed class MenuScreens : IContentModule
{
    public void Register(ContentRegistry registry)
    {
        Add(GUIPANEL.UiCanvas_Home, HomeScreen.Build);
        Add(GUIPANEL.UiCanvas_Settings, SettingsScreen.Build);
        Add(GUIPANEL.UiCanvas_AvailableChests, ChestSlotScreen.Build);
        Add(GUIPANEL.UiCanvas_RateMe, SmallDialogs.RateMe);
        Add(GUIPANEL.UiCanvas_Popup, PopupScreen.Build);
        Add(GUIPANEL.UiCanvas_LoginCalendar, CalendarScreen.Build);
        Add(GUIPANEL.UiCanvas_CharacterSelect, CharacterSelectScreen.Build);
        Add(GUIPANEL.UiCanvas_CharacterUpgrade, CharacterUpgradeScreen.Build);
        Add(GUIPANEL.UiCanvas_StuntUpgrade, StuntUpgradeScreen.Build);
        Add(GUIPANEL.UiCanvas_WheelOfFortune, WheelScreen.Build);
        Add(GUIPANEL.UiCanvas_Leaderboards, LeaderboardScreen.Build);
        Add(GUIPANEL.UiCanvas_Shop, ShopScreen.Build);
        Add(GUIPANEL.UICanvas_SpecialOffer, SmallDialogs.SpecialOffer);
        registry.Template("Prefabs/Menu/Tutorial/Tutorial_Hand_Click-Here", HandHint.Build);
        for (var type = Enums.PopupType.None + 1; type < Enums.PopupType.COUNT; type++)
            AddPopup(type);

        void Add(GUIPANEL id, Func<GUIPanel> build) => registry.Template($"Prefabs/Menu/Menu_Panels/{id}", () => build().SceneObject);

        void AddPopup(Enums.PopupType type) => registry.Template($"Prefabs/Menu/PopupAddons/{type}", () => PopupScreen.Addon(type).SceneObject);
    }
}
