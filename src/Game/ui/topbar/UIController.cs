/*
 * Lays out the bar for the current screen and writes its counters. UpdateUI is the entry for
 * screens: an activation goes to ApplyLayout, which shows and hides groups of widgets, and a
 * resource request goes to ShowResourceSet, which swaps energy for character tokens. The object is
 * kept across scenes, so a widget that a layout does not touch stays as it was. OnCreate finds the
 * animator that the power icon methods need, and OnFrame drives the corner's delayed flip.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>The bar of counters above all screens. It only shows values and never changes them.</summary>
public partial class UIController : Component
{
    const string PesoSign = "\u20B1";
    const float ExtraTextSeconds = 3f;

    public static UIController instance = null!;

    public UICanvas UIResourceCanvas = null!;
    public RectTransform TopBarBackground = null!;
    public RectTransform CloseButton = null!;
    public RectTransform CoinsHolder = null!;
    public RectTransform EnergyHolder = null!;
    public RectTransform CharacterTokensHolder = null!;
    public RectTransform PowerUpTokensHolder = null!;
    public RectTransform PowerIcon = null!;
    public RectTransform PauseButton = null!;
    public RectTransform SettingsButton = null!;
    public Label CharacterTokensCountText = null!;
    public Label PowerCountText = null!;
    public Label PowerUpTokensCountText = null!;
    public Label ConnectedToServerText = null!;

    /// <summary>The real time until which the diagnostics line is meant to stay.</summary>
    public float TimeUpdateConnectedToServerText;

    Animator powerIconAnimator = null!;
    /// <summary>
    /// Counts are clamped to zero or more, so -1 matches none of them and the first update is
    /// written.
    /// </summary>
    int shownPowerCount = -1;

    public enum UIUpdateType
    {
        None = 0,
        GUIPanelActivation = 1,
        Notification = 2,
        ShowDifferentResources = 3,
    }

    /// <summary>
    /// The panel matters only for an activation and the argument only for a resource request. Other
    /// update types, and arguments other than the two named here, change nothing.
    /// </summary>
    public void UpdateUI(UIUpdateType updateType, GUIPANEL panel, string arg)
    {
        if (updateType == UIUpdateType.GUIPanelActivation)
            ApplyLayout(panel);
        else if (updateType == UIUpdateType.ShowDifferentResources && arg is "default" or "characters")
            ShowResourceSet(characterTokens: arg == "characters");
    }

    public void UpdateEverything()
    {
        UpdateCoinsText(true);
        UpdateCharacterTokensText();
    }

    public void UpdateMenuItems()
    {
        UpdateCoinsText(true);
        UpdateEnergyText();
        UpdateCharacterTokensText();
    }

    public void UpdateCharacterTokensText() => CharacterTokensCountText.Text = Number(Data.CurrentCharacterTokenAmount);

    public void EnableDisableResources(bool enable)
    {
        CoinsHolder.SetShown(enable);
        UIResourceCanvas.SetShown(enable);
    }

    public void EnableDisableTopBarBackground(bool enable, bool enableCloseButton)
    {
        TopBarBackground.SetShown(enable);
        CloseButton.SetShown(enableCloseButton);
    }

    /// <summary>
    /// Hiding clears energy and both token holders, but showing brings back only energy.
    /// ShowResourceSet decides about the character tokens.
    /// </summary>
    public void SetMenuItemsVisibility(bool visible)
    {
        SetEnergyVisible(visible);
        if (visible)
            return;

        CharacterTokensHolder.Hide();
        PowerUpTokensHolder.Hide();
    }

    public void SetGameplayItemsVisibility(bool visible)
    {
        // With instakill on, the power icon stays hidden even when the gameplay items are shown.
        if (Flag(GeneralConfigsAsset.BOOLEANFLAGS.EnableInstakill))
        {
            PowerIcon.Hide();
        }
        else
        {
            PowerIcon.SetShown(visible);
            // Comes after the icon is shown or hidden, because the animator is reset only while
            // the icon is active.
            StopPowerDecreaseAnim();
        }

        PauseButton.SetShown(visible);
    }

    public void UpdatePowerCountText(int currentCount)
    {
        // A negative count is shown as zero, so -2 gives "x0", and a following 0 writes nothing
        // new.
        var count = Math.Max(0, currentCount);
        if (count == shownPowerCount)
            return;

        shownPowerCount = count;
        PowerCountText.Text = "x" + count;
    }

    public void PlayPowerDecreaseAnim()
    {
        if (PowerIcon.SceneObject.ActiveInHierarchy)
            powerIconAnimator.SetTrigger("Play");
    }

    public void StopPowerDecreaseAnim()
    {
        if (PowerIcon.SceneObject.ActiveInHierarchy)
        {
            // Clears a pending "Play" first, so that it cannot start the animation again after the
            // reset.
            powerIconAnimator.ResetAllTriggers();
            powerIconAnimator.SetTrigger("Reset");
        }

        // Done even when the icon is inactive, so that its label is transparent when the icon next
        // appears. The icon's second child must carry a Label.
        PowerIcon.GetChild(1).Get<Label>()!.Color = new Color(1f, 1f, 1f, 0f);
    }

    public void SetExtraText(string s)
    {
        TimeUpdateConnectedToServerText = (float)Time.RealSeconds + ExtraTextSeconds;
        // While there is no packet handler, the line reports no connection.
        var connected = PacketHandler.instance.Exists && PacketHandler.instance.canSendPackets();
        ConnectedToServerText.Text = (connected ? "Connected to server\n" : "No server connection\n") + s;
    }

    public string FilterOrReplaceBadCharacters(Label label, string s) => s.Replace(PesoSign, "PHP", StringComparison.Ordinal);

    public bool RichTextCanRender(Label label, string s) => !s.Contains(PesoSign, StringComparison.Ordinal);

    /// <summary>
    /// A canvas without a panel is left alone. With onlyMaxY just the top edge moves: on a screen
    /// 2400 high whose safe area ends at 2300, the top anchor becomes about 0.96.
    /// </summary>
    public void ResizeToSafeArea(UICanvas canvas, bool onlyMaxY) => canvas.CanvasPanel?.AnchorToSafeArea(onlyMaxY);

    protected override void OnCreate()
    {
        if (instance.Exists)
            Log.WriteError("multiple instances of MenuController");
        instance = this;
        SceneObject.KeepAcrossScenes();
        ResizeToSafeArea(UIResourceCanvas, true);
        powerIconAnimator = PowerIcon.Get<Animator>()!;
    }

    protected override void OnStart() => ConnectedToServerText.Hide();

    protected override void OnFrame() => CountDownToAutomaticFlip();

    /// <summary>Only these screens have a layout of their own. Every other one keeps what the last of them left.</summary>
    void ApplyLayout(GUIPANEL panel)
    {
        // None leaves the remembered panel in place.
        if (panel != GUIPANEL.None)
            Panels.previousPanel = panel;

        switch (panel)
        {
            case GUIPANEL.UiCanvas_Home:
                EnableDisableResources(true);
                SetGameplayItemsVisibility(false);
                ShowResourceSet(characterTokens: false);
                // Follows ShowResourceSet, which shows the energy holder, so that UpdateEnergyText
                // has the last word: it hides the timer at full energy, and the whole holder when
                // energy is off.
                UpdateMenuItems();
                break;
            case GUIPANEL.UiCanvas_GamePlay:
                EnableDisableResources(true);
                // Also stops the energy countdown, since hiding the menu items goes through
                // SetEnergyVisible.
                SetMenuItemsVisibility(false);
                SetGameplayItemsVisibility(true);
                UpdateCoinsText(true);
                break;
            case GUIPANEL.UiCanvas_MissionCompleted or GUIPANEL.UiCanvas_Leaderboards:
                EnableDisableResources(false);
                SetGameplayItemsVisibility(false);
                break;
            case GUIPANEL.UiCanvas_MissionArea:
                EnableDisableResources(true);
                SetGameplayItemsVisibility(false);
                // No case in this switch shows the settings button again, so a later screen that
                // needs it has to do so itself.
                SettingsButton.Hide();
                ShowResourceSet(characterTokens: false);
                break;
            case GUIPANEL.UiCanvas_MissionRewards:
                EnableDisableResources(false);
                SetEnergyVisible(false);
                break;
            case GUIPANEL.UiCanvas_AvailableChests:
                EnableDisableResources(true);
                SetEnergyVisible(true);
                // Refreshes the counters without touching the token holders, which stay as the
                // previous screen left them.
                UpdateMenuItems();
                break;
            case GUIPANEL.UiCanvas_CharacterSelect:
                EnableDisableResources(true);
                ShowResourceSet(characterTokens: false);
                break;
        }
    }

    /// <summary>
    /// Energy and character tokens take turns: one set hides the other, and showing or hiding
    /// energy also starts or stops its countdown. Power-up tokens belong to neither set.
    /// </summary>
    void ShowResourceSet(bool characterTokens)
    {
        SetEnergyVisible(!characterTokens);
        CharacterTokensHolder.SetShown(characterTokens);
        PowerUpTokensHolder.Hide();
    }
}
