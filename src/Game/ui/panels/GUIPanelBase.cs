using System.Globalization;

namespace GubboRun.Game;

/// <summary>The base of every screen: the settings that the panel manager reads, the steps it drives and the close sequence.</summary>
public abstract class GUIPanelBase : Component
{
    const string DarkeningName = "Darkening";

    public GUIPANEL panelType;

    /// <summary>A dialog opens over the other screens; any other screen replaces them.</summary>
    public bool dialogPanel;

    public RectTransform? ResizableContent;
    public Vector3 startPos;
    public bool addPanelCloser;
    public bool rayCastAlwaysEnabled;
    public InputListener? closeButton;
    public Transform? linkedItem;
    public PanelInteraction panelInteraction;
    public bool disableInputsWhenOpened;
    public Transform? darkening;
    public bool disableDarkeningAfterCloseAnim;

    /// <summary>When 0 or more, the seconds for which commands are refused after opening, in place of the usual delay.</summary>
    public float overrideInputDisableDelay = -1f;

    [NotCopied]
    public Transform myTransform = null!;

    public int id;

    public bool isClosing { get; private set; }

    /// <summary>
    /// Still on its way into the picture: held back until it is filled, or about to change its rows as it opens. What leads to the
    /// screen, such as the fade from a run, waits for it.
    /// </summary>
    public virtual bool IsComingIn => LayoutHold.IsHolding(Transform);

    /// <summary>Receives the array made by the screen's <c>GetArgs</c>, if any, and the loads that the manager waited for.</summary>
    public abstract void init(object?[]? args, AsyncLoad?[]? linkedLoads);

    public abstract void show();

    public abstract void updateUI(GUIPANELUPDATEACTION updateAction);

    protected abstract void closing();

    protected abstract void destroyed();

    protected abstract void animatorEventFinished();

    public virtual void closeButton_Clicked()
    {
    }

    protected virtual void close_handleDestroyBackground(bool destroyBackground)
    {
    }

    /// <summary>For the panel manager only: a screen that wants to go asks the manager to close it.</summary>
    public void close(bool closeImmediate, bool destroyBackground)
    {
        if (isClosing)
            return;

        close_handleDestroyBackground(destroyBackground);
        isClosing = true;
        SetInputEnabled(false);
        closing();

        var helper = FindAnimatorHelper();
        if (helper is null || closeImmediate || !helper.PlayCloseAnimation())
            GUIPanelsBase._instance.DestroyPanel(this);

        AdoptDarkening();
    }

    public void AnimatorEventCall()
    {
        animatorEventFinished();
        GUIPanelsBase._instance.DestroyPanel(this);
    }

    internal void SetInputEnabled(bool enable)
    {
        if (!rayCastAlwaysEnabled && Get<Raycaster>() is { } raycaster)
            raycaster.Enabled = enable;
    }

    protected override void OnCreate()
    {
        myTransform = Transform;
        if (myTransform is RectTransform)
            myTransform.LocalPosition = startPos;
        else
            myTransform.Position = startPos;

        if (closeButton.Exists)
            closeButton!.arg1 = ((int)panelType).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy() => destroyed();

    UIPanelAnimatorHelper? FindAnimatorHelper()
    {
        var helper = Get<UIPanelAnimatorHelper>();
        for (var i = 0; helper is null && i < Transform.ChildCount; i++)
            helper = Transform.GetChild(i).Get<UIPanelAnimatorHelper>();
        return helper;
    }

    void AdoptDarkening()
    {
        if (darkening.Exists || Transform.ChildCount == 0 || Transform.GetChild(0).Name != DarkeningName)
            return;

        darkening = Transform.GetChild(0);
        if (disableDarkeningAfterCloseAnim)
            darkening.Hide();
    }
}
