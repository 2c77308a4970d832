/*
 * Registers a build method for each menu screen, and templates for the tutorial hand and the popup
 * add-ons. It passes only delegates, so the registration code builds no screen itself.
 */
namespace GubboRun.Content;

/// <summary>Home and the screens around it.</summary>
public sealed class MenuScreens : IContentModule
{
    public void Register(ContentRegistry registry)
    {
        registry.Screen(GUIPANEL.UiCanvas_Home, HomeScreen.Build);
        registry.Screen(GUIPANEL.UiCanvas_Settings, SettingsScreen.Build);
        registry.Screen(GUIPANEL.UiCanvas_AvailableChests, ChestSlotScreen.Build);
        registry.Screen(GUIPANEL.UiCanvas_RateMe, SmallDialogs.RateMe);
        registry.Screen(GUIPANEL.UiCanvas_Popup, PopupScreen.Build);
        registry.Screen(GUIPANEL.UiCanvas_LoginCalendar, CalendarScreen.Build);
        registry.Screen(GUIPANEL.UiCanvas_CharacterSelect, CharacterSelectScreen.Build);
        registry.Screen(GUIPANEL.UiCanvas_CharacterUpgrade, CharacterUpgradeScreen.Build);
        registry.Screen(GUIPANEL.UiCanvas_StuntUpgrade, StuntUpgradeScreen.Build);
        registry.Screen(GUIPANEL.UiCanvas_WheelOfFortune, WheelScreen.Build);
        registry.Screen(GUIPANEL.UiCanvas_Leaderboards, LeaderboardScreen.Build);
        registry.Screen(GUIPANEL.UiCanvas_Shop, ShopScreen.Build);
        registry.Screen(GUIPANEL.UICanvas_SpecialOffer, SmallDialogs.SpecialOffer);
        registry.Template("Prefabs/Menu/Tutorial/Tutorial_Hand_Click-Here", HandHint.Build);
        for (var type = Enums.PopupType.None + 1; type < Enums.PopupType.COUNT; type++)
            AddPopup(type);

        // The parameter gives each lambda a type of its own. Lambdas that captured the loop
        // variable directly would all see COUNT once the loop is over, because a for loop has one
        // variable for all its rounds. The enum member's name is part of the path, so renaming a
        // member moves its template.
        void AddPopup(Enums.PopupType type) => registry.Template($"Prefabs/Menu/PopupAddons/{type}", () => PopupScreen.Addon(type).SceneObject);
    }
}
