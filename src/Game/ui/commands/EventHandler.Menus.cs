using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class EventHandler
{
    static void OpenScreen(int number)
    {
        if (Analytics.Instance.gameStartedFrom == "")
            Analytics.Instance.gameStartedFrom = "main_menu";
        Panels.ShowGuiPanelAsync((GUIPANEL)(byte)number);
    }

    static void CloseScreen(string arg)
    {
        if (TryParse(arg, out var number))
            Panels.CloseGUIPanel((GUIPANEL)(byte)number);
        else
            Log.WriteError($"Event_ClosePanel int parse failed {arg.ToStringQuoted()}");
    }

    static void CloseScreenHolding(Transform? pressed)
    {
        if (pressed?.GetInParent<GUIPanelBase>() is not { } screen)
            return;

        Panels.CloseGUIPanel(screen.panelType);
        if (screen.panelType != GUIPANEL.UiCanvas_PauseMenu && Panels.activePanelCount == 0 && Panels.loadingPanelsCount == 0)
        {
            Log.WriteError("All panels closed. Showing home for safety");
            Panels.ShowGUIPanel(GUIPANEL.UiCanvas_Home);
        }
    }

    static void PressCloseButton(int number)
    {
        if (number is > (int)GUIPANEL.None and < (int)GUIPANEL.COUNT)
            Panels.GetInstance((GUIPANEL)number)?.closeButton_Clicked();
    }

    static void ToggleMusic()
    {
        Data.isMusicEnabled = !Data.isMusicEnabled;
        Open<UiCanvas_Settings>()?.MusicToggled(Data.isMusicEnabled);
    }

    static void ToggleEffects()
    {
        Data.isEffectSoundsEnabled = !Data.isEffectSoundsEnabled;
        Open<UiCanvas_Settings>()?.EffectsToggled(Data.isEffectSoundsEnabled);
    }

    static void CheckStageArguments(string arg)
    {
        if (arg.Split(',').Length > 2)
            Log.WriteError($"Invalid arguments {arg.ToStringQuoted()}");
    }

    static void PressCharacter(string character)
    {
        if (MainMenuCamera.instance.Exists && !MainMenuCamera.instance.MenuCharacterController.AllowInput)
            return;

        if (Open<UiCanvas_CharacterSelect>() is { } select)
            select.CharacterClicked(character);
        else
            Open<UiCanvas_Home>()?.CharacterClicked(character);
    }

    static void UnlockCharacter(string character)
    {
        if (Open<UiCanvas_CharacterSelect>() is { } select)
            select.UnlockCharacterClicked(character);
        else if (Open<UiCanvas_CharacterUpgrade>() is { } upgrade)
            upgrade.UnlockCharacterClicked();
        else
            Open<UiCanvas_SingleRunUnlock>()?.UnlockCharacterClicked(character);
    }

    static void Repair()
    {
        if (MissionFixes.instance.Exists && MissionFixes.instance.TryToDoRepairs())
            Open<UiCanvas_MissionArea>()?.UpdateResourceView();
    }

    static void BuyMissingAmount(GLOBALTYPE resource)
    {
        var levels = Loader.MissionFixesAsset.RepairableLevels;
        var level = Data.GetMissionFixedDoneCount();
        if (level >= levels.Length)
            return;

        var required = Array.FindLast(levels[level].Costs, cost => cost.Type == resource).Amount;
        var owned = Data.GetResourceAmount(resource);
        var missing = required - owned;
        if (missing <= 0)
        {
            Log.WriteError($"Button_BuyResources error, resourceType: {resource} current: {owned} required: {required}");
            return;
        }

        var price = new Structs.Value(GLOBALTYPE.Currency_Coins, Config.ResourceBaseCost * missing);
        Data.PurchaseCurrency(price, new Structs.Value(resource, missing));
        Open<UiCanvas_MissionArea>()?.UpdateResourceView();
    }

    static void ShowMysteryChestPopup() => Panels.ShowGUIPopupAsync(
        Enums.PopupType.ChestTeaseInfo, "What do we have here?", "Check again later to find out!", "",
        [ResLoad.GetImageWithGlobalTypeAsync(GLOBALTYPE.Chest_Mystery)]);

    static void ShowCapePopup()
    {
        var secondsLeft = Loader.accessoriesAsset.GetAccessoryUnlockPrice(Enums.AccessoryType.Cape) - Data.getSecondsSinceFirstLaunch();
        var status = secondsLeft <= 0 ? "Unlocked!" : "Unlocks in: " + Tools.returnTimeInHoursMinutesSecondsFormat(secondsLeft);
        Panels.ShowGUIPopupAsync(
            Enums.PopupType.GeneralUnlockInfo, "Heroic Cape", status + "\n\nWhen in the air, tap and hold to glide a long distance.", "",
            [ResLoad.GetImageAsync(ResLoad.Images.Challenge_Icon_Glide)]);
    }
}
