/*
 * Manages the one background that screens share, held in currentPanelBackground. A screen that
 * wants a different one gets it as it opens: loaded by a routine in an asynchronous open, or on
 * the spot when the screen is shown at once. Both ways go through BringWith, which ties the change
 * to the moment the screen appears. When screens close, the background is moved back to the
 * overlay camera, replaced by the one the next screen wants, or destroyed.
 */
namespace GubboRun.Game;

public partial class GUIPanels
{
    const string BackgroundFolder = "Prefabs/Menu/Menu_Backgrounds/";

    public BackgroundPanel currentPanelBackground;

    public readonly record struct BackgroundPanel(Enums.GUIBACKGROUND background, Transform? instance);

    /// <summary>
    /// The instance may be null or already destroyed, so it is checked on every read.
    /// </summary>
    UIBackground? Background => currentPanelBackground.instance.Exists ? currentPanelBackground.instance!.Get<UIBackground>() : null;

    public Enums.GUIBACKGROUND GetCurrentBackground() => currentPanelBackground.background;

    /// <summary>Replaces the shared background, by the given object or else by one loaded now.</summary>
    public void SetupBackground(Enums.GUIBACKGROUND background, Transform? readyInstance = null)
    {
        DestroyBackground();
        var created = readyInstance ?? CreateUnderRoot(UiAssets.Load(BackgroundFolder + background));
        currentPanelBackground = new BackgroundPanel(background, created);
    }

    public void DestroyBackground()
    {
        // Retire destroys the object at once, except inside HandingOver, where it is only
        // collected and stays visible for now.
        Retire(currentPanelBackground.instance.Exists ? currentPanelBackground.instance!.SceneObject : null);
        // Cleared in both cases, so a background that is still visible while being handed over no
        // longer counts as current.
        currentPanelBackground = default;
    }

    public override void DestroyPanel(GUIPanelBase panelBase)
    {
        base.DestroyPanel(panelBase);
        // The background outlives the screen only with manualBackgroundClose set and
        // destroyBackgroundOnClose unset. With both set, or for a screen that is not a GUIPanel,
        // it goes too.
        if (panelBase is not GUIPanel { manualBackgroundClose: true, destroyBackgroundOnClose: false })
            DestroyBackground();
    }

    protected override void LoadAndShowPanelAsync_HandlePanelInteraction(GUIPanelBase panelBasePrefab, PanelInteraction interaction)
    {
        var switching = panelBasePrefab.dialogPanel
            ? PanelInteraction.HideOthersAndSwitchToScreenSpace
            : PanelInteraction.SwitchToScreenSpace;
        // Only a background that the new screen will keep is switched here; one that has yet to be
        // loaded is switched at the end of CreateBackgroundForPanel.
        if (interaction == switching && WantedBy(panelBasePrefab) == GetCurrentBackground())
            Background?.ChangeToScreenSpaceCamera();
        base.LoadAndShowPanelAsync_HandlePanelInteraction(panelBasePrefab, interaction);
    }

    /// <summary>
    /// The open waits for the returned routine before it initialises the screen; the default handle
    /// means there is nothing to wait for.
    /// </summary>
    protected override RoutineHandle LoadAndShowPanelAsync_InstanceCreated(GUIPanelBase panelBaseInstance) =>
        NeedsAnotherBackground(panelBaseInstance) ? PanelLoads.Run(CreateBackgroundForPanel(panelBaseInstance)) : default;

    protected override void InstantiateElementPrefab_Instantiated(GUIPanelBase ret)
    {
        if (NeedsAnotherBackground(ret))
            BringWith(ret, () => SetupBackground(WantedBy(ret)));
    }

    protected override void ClosePanelImpl_HandlePanelInteraction(GUIPanelBase panelToClose)
    {
        // The screen's own close has run by now and may already have destroyed the background.
        if (Background is not { } background)
            return;

        if (panelToClose.panelInteraction == PanelInteraction.SwitchToScreenSpace)
        {
            background.ChangeToOverlayCamera();
        }
        else if (panelToClose.panelInteraction == PanelInteraction.HideOthersAndSwitchToScreenSpace && panelsList.Count > 0)
        {
            // The closing screen has left the list before this call, so the last entry is the
            // screen that is now on top.
            var wanted = WantedBy(panelsList[^1]);
            if (wanted == WantedBy(panelToClose))
                background.ChangeToOverlayCamera();
            else if (wanted != Enums.GUIBACKGROUND.None)
                SetupBackground(wanted);
        }
    }

    protected override void CloseAllGUIPanels_HandlePanelInteraction(GUIPanelBase panelBase)
    {
        if (UsesScreenSpace(panelBase.panelInteraction))
            Background?.ChangeToOverlayCamera();
    }

    static Enums.GUIBACKGROUND WantedBy(GUIPanelBase panel) => panel is GUIPanel screen ? screen.panelBackground : Enums.GUIBACKGROUND.None;

    /// <summary>
    /// None means that the screen makes no demand, not that the current background must go.
    /// </summary>
    bool NeedsAnotherBackground(GUIPanelBase panel) => WantedBy(panel) != Enums.GUIBACKGROUND.None && WantedBy(panel) != GetCurrentBackground();

    /// <summary>
    /// A background that a screen brings comes into the picture with the screen, and the one that it replaces stays there until then:
    /// the new one is held for as long as the screen is.
    /// </summary>
    void BringWith(GUIPanelBase screen, Action changeBackground)
    {
        // Collects whatever the change retires instead of letting it be destroyed at once.
        var outgoing = HandingOver(changeBackground);
        var hold = screen.Get<LayoutHold>();
        if (hold is null)
        {
            // Without a hold there is no later moment of appearing to wait for, so the old objects
            // go now.
            outgoing.ForEach(static item => item.Destroy());
            return;
        }

        hold.Replaces(outgoing);
        // After a plain DestroyBackground the instance is null and nothing is tied to the hold;
        // after SetupBackground the new one follows it.
        if (currentPanelBackground.instance is { } brought && brought.Exists)
            brought.SceneObject.Add<LayoutHold>(follower => follower.Follows(hold));
    }

    Routine CreateBackgroundForPanel(GUIPanelBase screen)
    {
        // The old background is handed to the screen's hold before the load starts, so it stays in
        // the picture while the new one loads.
        BringWith(screen, DestroyBackground);
        var load = UiAssets.LoadAsync(BackgroundFolder + WantedBy(screen));
        while (!load.isDone)
            yield return Wait.Frame;

        // The screen may have gone during the load; a background made now would belong to no
        // screen.
        if (!screen.Exists || screen.isClosing)
            yield break;

        if (load.transform is not { } template)
        {
            Log.WriteError($"Failed to load panel background for {screen.panelType}");
            yield break;
        }

        // The copy is passed in ready-made, so SetupBackground does not load the template a second
        // time.
        BringWith(screen, () => SetupBackground(WantedBy(screen), CreateUnderRoot(template)));
        // A dialog with plain SwitchToScreenSpace is left out, which matches the choice made
        // before the screen was created.
        if (screen.panelInteraction == PanelInteraction.HideOthersAndSwitchToScreenSpace
            || (screen.panelInteraction == PanelInteraction.SwitchToScreenSpace && !screen.dialogPanel))
        {
            Background?.ChangeToScreenSpaceCamera();
        }
    }
}
