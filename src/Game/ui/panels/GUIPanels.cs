namespace GubboRun.Game;

/// <summary>The game's panel manager. To the base it adds the popup, the shared background and the analytics of shown screens.</summary>
public partial class GUIPanels : GUIPanelsBase
{
    public static GUIPanels instance { get; private set; } = null!;

    /// <summary>Opens the general popup, which shows the sprites of the linked loads. Returns its id, or 0 when it is refused.</summary>
    public int ShowGUIPopupAsync(
        Enums.PopupType popupType, string headerText, string headerText2, string lowestText, AsyncLoad?[]? linkedLoads = null,
        bool disableExtraObject = false)
    {
        if (!IsValid(popupType))
            return 0;

        var args = UiCanvas_Popup.GetArgs(popupType, GetCurrentBackground(), headerText, headerText2, lowestText, disableExtraObject);
        return ShowGuiPanelAsync(GUIPANEL.UiCanvas_Popup, args, null, linkedLoads);
    }

    public int ShowGUIPopup(
        Enums.PopupType popupType, string headerText, string headerText2, string lowestText, bool disableExtraObject, Sprite?[] images)
    {
        if (!IsValid(popupType))
            return 0;

        var background = GetCurrentBackground();
        var popup = (UiCanvas_Popup)ShowGUIPanel(GUIPANEL.UiCanvas_Popup);
        popup.SetupPopup(popupType, background, headerText, headerText2, lowestText, disableExtraObject, images);
        return popup.id;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (instance.Exists)
            Log.WriteError("multiple instances of GUIPanels");
        instance = this;
    }

    protected override void PanelInstantiated_PanelShown(GUIPanelBase panelBase) =>
        Analytics.Instance.ScreenShown(panelBase.panelType, previousPanel, Enums.PopupType.None, null);

    static bool IsValid(Enums.PopupType popupType)
    {
        if (popupType is not (Enums.PopupType.None or Enums.PopupType.COUNT))
            return true;

        Log.WriteError($"ShowGUIPopup invalid popupType {(int)popupType} {popupType}");
        return false;
    }
}
