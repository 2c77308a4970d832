/*
 * Loads the add-on named after the popup's type, fills it and places it in the shared frame. init
 * unpacks the arguments and SetupPopup starts LoadAddon, which waits for the template, copies it
 * and then adapts the buttons, the darkening, the animation and the countdown. The type and texts
 * are fixed before loading begins. The routine is paused when the panel starts to close and killed
 * when it is destroyed.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>The one screen behind every message box. Its content is an add-on, loaded by the popup's type.</summary>
public partial class UiCanvas_Popup : GUIPanel
{
    const string AddonFolder = "Prefabs/Menu/PopupAddons/";

    public Material Grayscale = null!;
    public RectTransform AddonHolder = null!;
    public Image BGDarken = null!;
    /// <summary>
    /// Also the name of the template under AddonFolder, so a new type needs a template of the same
    /// name.
    /// </summary>
    public Enums.PopupType PopupTypeSet;
    public Enums.GUIBACKGROUND BackgroundToLoadOnClose;

    RoutineHandle LoadAddonHandle;

    /// <summary>
    /// The order and types must match the pattern in init, which otherwise returns without loading
    /// anything.
    /// </summary>
    public static object?[] GetArgs(
        Enums.PopupType popupType, Enums.GUIBACKGROUND previousBackground, string headerText, string secondHeaderText, string lowerText,
        bool disableExtraGameObject) => [popupType, previousBackground, headerText, secondHeaderText, lowerText, disableExtraGameObject];

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        if (args is not [Enums.PopupType type, Enums.GUIBACKGROUND background, var header, var secondHeader, var lower, bool disableExtra])
            return;

        // A missing or unsuitable image becomes null instead of being dropped, so the later ones
        // keep their places.
        Sprite?[] images = [.. linkedLoads?.Select(load => load?.asset as Sprite) ?? []];
        // Interpolation turns a null text into an empty one.
        SetupPopup(type, background, $"{header}", $"{secondHeader}", $"{lower}", disableExtra, images);
    }

    public void SetupPopup(
        Enums.PopupType popupType, Enums.GUIBACKGROUND previousBackground, string headerText, string secondHeaderText, string lowestText,
        bool disableExtraGameObject, Sprite?[]? popupImages)
    {
        BackgroundToLoadOnClose = previousBackground;
        // Must be set before the routine starts, as LoadAddon builds the path from it.
        PopupTypeSet = popupType;
        LoadAddonHandle = Scheduler.Shared.Run(
            LoadAddon(addon => addon.Setup(popupType, headerText, secondHeaderText, popupImages ?? [], lowestText, disableExtraGameObject)));
    }

    protected override void closing() => LoadAddonHandle.Pause();

    protected override void destroyed()
    {
        LoadAddonHandle.Kill();
        // A claimed reward may have changed energy or coins, so the bar is refreshed once the
        // popup has gone.
        if (PopupTypeSet != Enums.PopupType.ClaimReward || !TopBar.Exists)
            return;
        TopBar.UpdateEnergyText();
        TopBar.UpdateCoinsText(true);
    }

    Routine LoadAddon(Action<PopupAddon> fill)
    {
        var load = ResLoad.RequestTemplate(AddonFolder + PopupTypeSet);
        while (!load.isDone)
            yield return Wait.Frame;
        if (load.transform?.Get<PopupAddon>() is not { } template)
        {
            // Without a template the popup acts as if it had been closed, so a screen waiting for
            // a reward still gets its answer.
            ClosePopupClicked();
            yield break;
        }

        var addon = template.CopyUnder(AddonHolder);
        fill(addon);
        LendSequence(addon);
        if (addon.DisablePopupDarken)
            BGDarken.Hide();
        // An offer that can't be taken up stays visible, with its OK button greyed out.
        if (OfferedAd != AdPlacement.None && !CanTakeAdOffer)
            addon.OKButton?.SetAvailable(false, Grayscale);
        if (PopupTypeSet == Enums.PopupType.OutOfEnergy_NoFreeRun)
            CountDownToEnergy(addon);
    }

    /// <summary>An add-on's own sequence becomes the popup's animation.</summary>
    void LendSequence(PopupAddon addon)
    {
        // Skipped if the add-on has no sequence, or if the popup's own object has an animator
        // helper.
        if (!addon.TimelineClip.Exists || Get<UIPanelAnimatorHelper>() is not null)
            return;
        var helpers = Transform.Children.ToArray().Select(child => child.Get<UIPanelAnimatorHelper>());
        // Only the first child with a helper gets the sequence; without one nothing changes.
        helpers.FirstOrDefault(helper => helper is not null)?.SequencePlayer = addon.TimelineClip;
    }

    static void CountDownToEnergy(PopupAddon addon)
    {
        // In a run the bar's energy counter is hidden and stands still, so the time must be worked out anew.
        var bar = TopBar;
        var countdown = addon.GetInChildren<TimerUpdater>(includeInactive: true);
        // The bar's method is handed over uncalled, so the countdown can ask for the time itself.
        countdown?.SetExternalTimerPasser(IsInRun ? bar.CalcEnergyRestoreTime : bar.GetEnergyRestoreTime);
    }
}
