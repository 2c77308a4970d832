using System.Globalization;

namespace GubboRun.Game;

public partial class GUIPanelsBase
{
    const int PanelResourcesIndex = 0;
    const float TapCatcherScale = 100f;

    /// <summary>
    /// Screens closed to make room for one that opens, with their backgrounds. They stay in the picture, out of reach, until the new one
    /// is shown: it is held back until its layout settles, and the bare menu would show in between.
    /// </summary>
    List<SceneObject>? handingOver;

    /// <summary>A menu load kills every shared routine. A screen load killed with them would block every later open for good.</summary>
    protected Scheduler PanelLoads { get; private set; } = null!;

    /// <summary>Opens a screen once its template and the linked loads are in. Returns the screen's id, or 0 when it is refused.</summary>
    public int ShowGuiPanelAsync(GUIPANEL panel, object?[]? args = null, Transform? linkedItem = null, AsyncLoad?[]? linkedLoads = null)
    {
        if (panel is <= GUIPANEL.None or >= GUIPANEL.COUNT)
        {
            Log.WriteError($"ShowGuiPanelAsync invalid panel {(int)panel} {panel}");
            return 0;
        }

        var request = new QueuedPanel(panel, args, linkedItem, linkedLoads, ++panelInstanceIdCounter);
        if (ongoingPanelLoad == GUIPANEL.None)
            PanelLoads.Run(LoadAndShowPanelAsync(request));
        else
            panelsToLoadQueue.Add(request);
        return request.id;
    }

    public GUIPanelBase ShowGUIPanel(GUIPANEL panel, Transform? linkedItem = null) => ShowNow(panel, [linkedItem], linkedItem);

    public GUIPanelBase ShowGUIPanel(GUIPANEL panel, object?[]? args, Transform? linkedItem) => ShowNow(panel, args, null);

    protected virtual void LoadAndShowPanelAsync_HandlePanelInteraction(GUIPanelBase panelBasePrefab, PanelInteraction interaction)
    {
        if (interaction == PanelInteraction.SwitchToScreenSpace && !panelBasePrefab.dialogPanel)
            CloseAllGUIPanels(GUIPANEL.None, false);
    }

    /// <summary>May start a routine that the open waits for before the screen is initialised.</summary>
    protected virtual RoutineHandle LoadAndShowPanelAsync_InstanceCreated(GUIPanelBase panelBaseInstance) => default;

    protected virtual void PanelInstantiated_PanelShown(GUIPanelBase panelBase)
    {
    }

    protected virtual void InstantiateElementPrefab_Instantiated(GUIPanelBase ret)
    {
    }

    protected Transform CreateUnderRoot(Transform template) => Template.Copy(template, template.Position, Quaternion.Identity, RuntimeUI);

    static string TemplatePath(GUIPANEL panel) => Settings.instance.generalAssetsSettings.ResourcesPathMenuPanels + panel;

    static Transform LoadTemplate(GUIPANEL panel) => UiAssets.Load(TemplatePath(panel), PanelResourcesIndex);

    GUIPanelBase ShowNow(GUIPANEL panel, object?[]? args, Transform? linkedItem)
    {
        Transform? dialog = null;
        var outgoing = HandingOver(() => dialog = CloseAllGUIPanels(panel, false));
        var bar = BarLook;
        var screen = InstantiateElementPrefab(dialog ?? LoadTemplate(panel), panel, linkedItem);
        InstantiateElementPrefab_Instantiated(screen);
        PanelInstantiated(panel, screen, args, null, ++panelInstanceIdCounter);
        HandOver(screen, outgoing, bar);
        return screen;
    }

    /// <summary>Runs the closes that make room for a screen, and returns the closed screens that are kept in the picture meanwhile.</summary>
    protected List<SceneObject> HandingOver(Action makeRoom)
    {
        var outgoing = handingOver = [];
        try
        {
            makeRoom();
        }
        finally
        {
            handingOver = null;
        }

        return outgoing;
    }

    /// <summary>The top bar's look once the closes that make room for a screen are done, before the screen sets it up.</summary>
    static bool[]? BarLook => UIController.instance.Exists ? UIController.instance.Look : null;

    /// <summary>
    /// What the screen replaces goes from the picture as the screen comes into it, and the top bar, which the screen has set up for
    /// itself, keeps its earlier look until then.
    /// </summary>
    static void HandOver(GUIPanelBase? screen, List<SceneObject> outgoing, bool[]? barBefore)
    {
        var hold = screen.Exists ? screen.Get<LayoutHold>() : null;
        if (barBefore is not null && hold is { IsSettled: false, IsActiveAndEnabled: true })
            UIController.instance.KeepUntilShown(barBefore, hold.WhenShown);

        if (outgoing.Count == 0)
            return;

        if (hold is not null)
        {
            hold.Replaces(outgoing);
            return;
        }

        foreach (var item in outgoing)
        {
            if (item.Exists)
                item.Destroy();
        }
    }

    Routine LoadAndShowPanelAsync(QueuedPanel request)
    {
        ongoingPanelLoad = request.panel;
        ongoingPanelLoadId = request.id;
        var load = UiAssets.LoadAsync(TemplatePath(request.panel), PanelResourcesIndex);
        do
        {
            yield return Wait.Frame;
        }
        while (!load.isDone || !AreDone(request.linkedLoads));

        if (load.transform is { } template)
        {
            var outgoing = HandingOver(() => MakeRoomForAsyncOpen(template.Get<GUIPanelBase>()!));
            var bar = BarLook;
            var screen = InstantiateElementPrefab(template, request.panel, request.linkedItem);
            var preparation = LoadAndShowPanelAsync_InstanceCreated(screen);
            if (preparation.IsValid)
                yield return Wait.For(preparation);
            PanelInstantiated(request.panel, screen, request.args, request.linkedLoads, request.id);
            HandOver(screen, outgoing, bar);
        }
        else if (!ResLoadBase.ExpectResourceLoadFail())
        {
            Log.WriteError($"Panel load failed {(int)request.panel} {request.panel}");
        }

        StartNextLoad();
    }

    static bool AreDone(AsyncLoad?[]? loads) => loads is null || Array.TrueForAll(loads, static load => load is null || load.isDone);

    void StartNextLoad()
    {
        ongoingPanelLoad = GUIPANEL.None;
        ongoingPanelLoadId = 0;
        if (panelsToLoadQueue.Count == 0)
            return;

        var next = panelsToLoadQueue[0];
        panelsToLoadQueue.RemoveAt(0);
        PanelLoads.Run(LoadAndShowPanelAsync(next));
    }

    void MakeRoomForAsyncOpen(GUIPanelBase template)
    {
        var interaction = template.panelInteraction;
        if (template.dialogPanel)
        {
            SetGraphicsRaycaster(false, GUIPANEL.None, HidesOthers(interaction));
            if (interaction == PanelInteraction.HideOthersAndSwitchToScreenSpace)
                LoadAndShowPanelAsync_HandlePanelInteraction(template, interaction);
        }
        else if (interaction == PanelInteraction.SwitchToScreenSpace)
        {
            LoadAndShowPanelAsync_HandlePanelInteraction(template, interaction);
        }
        else
        {
            CloseAllGUIPanels(GUIPANEL.None, false);
        }
    }

    GUIPanelBase InstantiateElementPrefab(Transform template, GUIPANEL panel, Transform? linkedItem)
    {
        if (showDebugs)
            EngineLog.Info($"instantiateElementPrefab {panel}");

        var screen = CreateUnderRoot(template).Get<GUIPanelBase>()!;
        screen.linkedItem = linkedItem;

        // Nothing of a screen is seen while it waits for its background and its set-up, nor before the lists it fills have come to
        // rest: its layouts are judged only once it has been set up.
        screen.SceneObject.Add<LayoutHold>(static hold => hold.HoldUntilBegun());
        return screen;
    }

    void PanelInstantiated(GUIPANEL panel, GUIPanelBase panelBase, object?[]? args, AsyncLoad?[]? linkedLoads, int id)
    {
        panelsList.Add(panelBase);
        panelBase.id = id;
        try
        {
            if (panelBase.addPanelCloser)
                addPanelCloser(panelBase.Transform, panel);
            ResizeToSafeArea(panelBase, true);
            panelBase.init(args, linkedLoads);
            panelBase.show();
            PanelInstantiated_PanelShown(panelBase);
        }
        catch (Exception error)
        {
            Log.WriteError($"GUIPanels error {error.Message}\nStackTrace: {error.StackTrace}");
        }

        panelBase.Get<LayoutHold>()?.Begin();
        previousPanel = panel;
        if (UIController.instance.Exists)
            UIController.instance.UpdateUI(UIController.UIUpdateType.GUIPanelActivation, panel, "");

        if (panelBase.disableInputsWhenOpened)
        {
            EventHandler.instance.inputPressDelay = panelBase.overrideInputDisableDelay >= 0f
                ? panelBase.overrideInputDisableDelay
                : ResLoad.instance.GeneralConfigs.uiSettings.MinimumPanelDisplayTime;
        }
    }

    /// <summary>Puts an invisible sheet behind a dialog's content, so that taps beside it reach nothing below.</summary>
    void addPanelCloser(Transform parent, GUIPANEL panelType)
    {
        if (showDebugs)
            EngineLog.Info("addPanelCloser");

        var catcher = parent.SceneObject.AddChild<RectTransform>($"{panelType}Destroyer").Transform;
        catcher.SiblingIndex = 0;
        catcher.LocalPosition = Vector3.Zero;
        catcher.LocalScale = new Vector3(TapCatcherScale, TapCatcherScale, 1f);
        catcher.SceneObject.Add<Image>(static image => (image.Color, image.IsHitTarget) = (Color.Clear, true));
        catcher.SceneObject.Add<InputListener>().SetArgs(((int)panelType).ToString(CultureInfo.InvariantCulture), Loc.ID.ButtonClose_UICanvas);
    }
}
