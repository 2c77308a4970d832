namespace GubboRun.Game;

public partial class GUIPanelsBase
{
    /// <summary>Closes the newest open screen of a type, if there is one.</summary>
    public void CloseGUIPanel(GUIPANEL panel, bool closeImmediate = false, bool destroyBackground = false) =>
        CloseAt(IndexOf(panel), closeImmediate, destroyBackground);

    public void CloseGUIPanel(int id, bool closeImmediate = false, bool destroyBackground = false) =>
        CloseAt(IndexOf(id), closeImmediate, destroyBackground);

    /// <summary>
    /// Makes room for a screen that is opened at once. For a dialog the others stay and its template is returned;
    /// for any other screen, or for none, all are closed.
    /// </summary>
    public Transform? CloseAllGUIPanels(GUIPANEL panelAskingForClose, bool closeImmediate)
    {
        if (panelAskingForClose != GUIPANEL.None && LoadTemplate(panelAskingForClose).Get<GUIPanelBase>() is { dialogPanel: true } dialog)
        {
            MakeRoomForDialog(dialog);
            return dialog.Transform;
        }

        // A closing screen may close others, so go by the ids as they are now.
        var ids = panelsList.ConvertAll(static panel => panel.id);
        for (var i = ids.Count - 1; i >= 0; i--)
            CloseGUIPanel(ids[i], closeImmediate, false);
        return null;
    }

    /// <summary>The last step of a screen's own close sequence.</summary>
    public virtual void DestroyPanel(GUIPanelBase panelBase) => Retire(panelBase.SceneObject);

    /// <summary>Destroys a closed screen or a background, unless a screen that is opening takes its place in the picture.</summary>
    protected void Retire(SceneObject? item)
    {
        if (!item.Exists)
            return;

        if (handingOver is null)
        {
            item.Destroy();
            return;
        }

        foreach (var raycaster in item.GetAllInChildren<Raycaster>(includeInactive: true))
            raycaster.Enabled = false;
        foreach (var hold in item.GetAllInChildren<LayoutHold>(includeInactive: true))
            hold.ForgetWhenShown();
        handingOver.Add(item);
    }

    protected virtual void ClosePanelImpl_HandlePanelInteraction(GUIPanelBase panelToClose)
    {
    }

    protected virtual void CloseAllGUIPanels_HandlePanelInteraction(GUIPanelBase panelBase)
    {
    }

    protected static bool UsesScreenSpace(PanelInteraction interaction) =>
        interaction is PanelInteraction.SwitchToScreenSpace or PanelInteraction.HideOthersAndSwitchToScreenSpace;

    static bool HidesOthers(PanelInteraction interaction) =>
        interaction is PanelInteraction.HideOthersWhileVisible or PanelInteraction.HideOthersAndSwitchToScreenSpace;

    void MakeRoomForDialog(GUIPanelBase dialog)
    {
        var interaction = dialog.panelInteraction;
        if (interaction != PanelInteraction.SwitchToScreenSpace)
            SetGraphicsRaycaster(false, GUIPANEL.None, HidesOthers(interaction));
        if (UsesScreenSpace(interaction))
            CloseAllGUIPanels_HandlePanelInteraction(dialog);
    }

    void CloseAt(int index, bool closeImmediate, bool destroyBackground)
    {
        if (index < 0)
            return;

        var screen = panelsList[index];
        panelsList.RemoveAt(index);
        ClosePanelImpl(screen, closeImmediate, destroyBackground);
    }

    void ClosePanelImpl(GUIPanelBase screen, bool closeImmediate, bool destroyBackground)
    {
        screen.close(closeImmediate, destroyBackground);

        var interaction = screen.panelInteraction;
        if (HidesOthers(interaction))
            SetGraphicsRaycaster(true, GUIPANEL.None, true);
        if (UsesScreenSpace(interaction))
            ClosePanelImpl_HandlePanelInteraction(screen);
        if (interaction == PanelInteraction.None)
            SetRaycastEnabledForTopPanel(true, false);
    }
}
