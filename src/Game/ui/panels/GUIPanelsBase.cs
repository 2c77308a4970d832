/*
 * Answers lookups over the open screens, the load in progress and the queue behind it, and passes
 * updates and input switches on to the open screens. Lookups by type or id go through the two
 * IndexOf scans, which start at the end of the list, so the newest match wins. The static instance
 * is set in OnCreate, so callers can use it only after that.
 */
namespace GubboRun.Game;

/// <summary>Owns all screens: keeps the open ones in order and answers questions about them.</summary>
public partial class GUIPanelsBase : Component
{
    public static GUIPanelsBase _instance = null!;

    public bool showDebugs;

    /// <summary>The parent of every screen and of the shared background.</summary>
    public Transform RuntimeUI = null!;

    /// <summary>The open screens, oldest first. A screen leaves the list as soon as it starts to close.</summary>
    public List<GUIPanelBase> panelsList = new(5);

    public int panelInstanceIdCounter;
    /// <summary>
    /// None means that nothing is loading.
    /// </summary>
    public GUIPANEL ongoingPanelLoad;
    public int ongoingPanelLoadId;
    public List<QueuedPanel> panelsToLoadQueue = new(2);
    public GUIPANEL previousPanel;

    public readonly record struct QueuedPanel(GUIPANEL panel, object?[]? args, Transform? linkedItem, AsyncLoad?[]? linkedLoads, int id);

    public int activePanelCount => panelsList.Count;

    /// <summary>
    /// A load in progress with two more in the queue counts as 3.
    /// </summary>
    public int loadingPanelsCount => (ongoingPanelLoad != GUIPANEL.None ? 1 : 0) + panelsToLoadQueue.Count;

    /// <summary>A screen is loading or queued, or open but still on its way into the picture.</summary>
    public bool IsBringingScreensIn => loadingPanelsCount > 0 || panelsList.Exists(static screen => screen.IsComingIn);

    public bool isPanelActive(GUIPANEL panel) => IndexOf(panel) >= 0;

    public bool isPanelActive(int id) => IndexOf(id) >= 0;

    public bool isPanelActiveOrLoading(GUIPANEL panel)
    {
        foreach (var queued in panelsToLoadQueue)
        {
            if (queued.panel == panel)
                return true;
        }

        // None is also the idle value of ongoingPanelLoad, so without this check a question about
        // None would be answered with yes while nothing loads.
        return isPanelActive(panel) || (panel != GUIPANEL.None && ongoingPanelLoad == panel);
    }

    public bool isPanelActiveOrLoading(int id)
    {
        foreach (var queued in panelsToLoadQueue)
        {
            if (queued.id == id)
                return true;
        }

        // The zero check keeps an id of 0 from matching ongoingPanelLoadId while that still has
        // its default value.
        return isPanelActive(id) || (id != 0 && ongoingPanelLoadId == id);
    }

    public GUIPanelBase? GetInstance(GUIPANEL panel) => At(IndexOf(panel));

    public GUIPanelBase? GetInstance(int id) => At(IndexOf(id));

    /// <summary>The newest open screen whose class is exactly <typeparamref name="T"/>.</summary>
    public T? GetInstance<T>()
        where T : GUIPanelBase
    {
        for (var i = panelsList.Count - 1; i >= 0; i--)
        {
            if (panelsList[i].GetType() == typeof(T))
                return (T)panelsList[i];
        }

        return null;
    }

    /// <summary>
    /// The id is looked up first and the class compared after, so an id that belongs to a screen of
    /// another class, even one derived from T, gives null.
    /// </summary>
    public T? GetInstance<T>(int id)
        where T : GUIPanelBase => GetInstance(id) is { } panel && panel.GetType() == typeof(T) ? (T)panel : null;

    public string ActivePanelsDebug()
    {
        // Open screens come first, then the load, then the queue, as in "A, B(loading),
        // C(queued)".
        var names = panelsList.Select(panel => panel.panelType.ToString());
        if (ongoingPanelLoad != GUIPANEL.None)
            names = names.Append($"{ongoingPanelLoad}(loading)");
        return string.Join(", ", names.Concat(panelsToLoadQueue.Select(queued => $"{queued.panel}(queued)")));
    }

    public void UpdatelGUIPanelData(GUIPANEL panel, GUIPANELUPDATEACTION action)
    {
        // The index loop reads the count anew on each pass, so updateUI may change the list
        // without the exception that a foreach would throw.
        for (var i = 0; i < panelsList.Count; i++)
        {
            if (panelsList[i].panelType == panel)
                panelsList[i].updateUI(action);
        }
    }

    public void UpdateAllGUIPanelsData(GUIPANELUPDATEACTION action)
    {
        for (var i = 0; i < panelsList.Count; i++)
            panelsList[i].updateUI(action);
    }

    public void SetGraphicsRaycaster(bool enable, GUIPANEL ignorePanel, bool changeVisibility)
    {
        for (var i = 0; i < panelsList.Count; i++)
        {
            if (panelsList[i].panelType != ignorePanel)
                SetInteractive(panelsList[i], enable, changeVisibility);
        }
    }

    public void SetRaycastEnabledForTopPanel(bool enable, bool alsoChangeVisibility)
    {
        if (panelsList.Count > 0)
            SetInteractive(panelsList[^1], enable, alsoChangeVisibility);
    }

    protected override void OnCreate()
    {
        _instance = this;
        PanelLoads = new Scheduler();
    }

    /// <summary>
    /// Input follows the switch in both cases. Without changeVisibility the screen stays as visible
    /// as it was and only its input changes.
    /// </summary>
    static void SetInteractive(GUIPanelBase panel, bool enable, bool changeVisibility)
    {
        if (changeVisibility)
            panel.SetShown(enable);
        panel.SetInputEnabled(enable);
    }

    /// <summary>
    /// Turns the -1 of a failed search into null, so the lookups need no range check of their own.
    /// </summary>
    GUIPanelBase? At(int index) => index >= 0 ? panelsList[index] : null;

    int IndexOf(GUIPANEL panel)
    {
        // An empty list starts at -1, which skips the loop and is returned as "not found".
        var index = panelsList.Count - 1;
        while (index >= 0 && panelsList[index].panelType != panel)
            index--;
        return index;
    }

    int IndexOf(int id)
    {
        var index = panelsList.Count - 1;
        while (index >= 0 && panelsList[index].id != id)
            index--;
        return index;
    }
}
