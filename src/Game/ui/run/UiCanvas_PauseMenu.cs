using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>The pause menu, which holds time still and counts down before the run goes on. It also drives the quit menu.</summary>
public class UiCanvas_PauseMenu : GUIPanel
{
    const string DigitClip = "appear_timer";

    public InputListener SkipTimerRect = null!;
    public RectTransform PauseLayout = null!;
    public Label ContinueRunTimerText = null!;
    public ClipPlayer ContinueRunTimerAnim = null!;
    public float AutomaticContinueTime = 3f;

    /// <summary>The quit menu's word on the progress; the pause menu has none.</summary>
    public Label? ProgressText;

    /// <summary>The save's outcome that <see cref="ProgressText"/> was last written for.</summary>
    (string? Failure, StoredSave Stored, string? KeptAs, bool Written)? progressTold;

    bool continueClicked;
    float continueRunTimer;
    int ceiledContinueTimer;
    float elapsedAnimTime;

    bool IsPauseMenu => panelType == GUIPANEL.UiCanvas_PauseMenu;

    /// <summary>
    /// Until the run's end begins, and never while the runner lies dead. The results that follow the end would open over the pause and
    /// wait on its stopped clock, and a resume during a death would count down to nothing, over a runner who is down or gone, before the
    /// offer. The offer is shown while he is dead, so no pause opens over it either. Once a continue stands him up, he may pause again.
    /// </summary>
    static bool RunMayPause =>
        LevelController.instance is not { Exists: true } level
        || !(level.RunEndHasBegun || Player is { State: MainCharacterController.CharacterState.Dead });

    /// <summary>Every way to pause a run comes here: the pause button, the back key and the window losing focus.</summary>
    public static void Open()
    {
        if (Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_PauseMenu) || !RunMayPause)
            return;

        Main.SetTimescale(0f, true);
        Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_PauseMenu);
    }

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        if (IsPauseMenu)
        {
            TopBar.PauseButton.Hide();
            Main.SetTimescale(0f, true);
        }

        ResizableContent!.Get<Animator>()!.UseUnscaledTime = true;
        TellProgress();
    }

    public override void closeButton_Clicked()
    {
        if (isClosing)
            return;

        if (continueClicked || !LevelController.instance.Exists || !RunMayPause)
        {
            Panels.CloseGUIPanel(GUIPANEL.UiCanvas_PauseMenu);
            return;
        }

        SetCountingDown(true);
        continueRunTimer = AutomaticContinueTime;
        ShowDigit((int)AutomaticContinueTime);
    }

    /// <summary>Stops the countdown and shows the buttons again.</summary>
    public void ResetPanel() => SetCountingDown(false);

    protected override void closing()
    {
        if (IsPauseMenu && !Flag(GeneralConfigsAsset.BOOLEANFLAGS.CanPauseDuringStunt))
            Player?.BasicRunner.StuntAreaExpired(true, true, false);
    }

    protected override void destroyed()
    {
        if (!IsPauseMenu || Main.instance.menuIsLoading)
            return;

        if (!Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_PauseMenu))
            Main.SetTimescale(1f, true);
        if (Panels.isPanelActive(GUIPANEL.UiCanvas_GamePlay) && LevelController.instance.Exists && RunMayPause)
            TopBar.PauseButton.Show();
    }

    protected override void OnFrame()
    {
        TellProgress();
        if (!IsPauseMenu)
            return;

        if (Time.Scale > 0f && !GameUtil.SlowMotionHandle.IsValid && !isClosing)
        {
            Log.WriteError($"Timescale was >0f while pause menu active {Time.Scale} activePanels {Panels.ActivePanelsDebug()}");
            Main.SetTimescale(0f, true);
        }
        else if (continueClicked)
        {
            CountDown();
        }
    }

    // A save can fail, or work again, while the menu is open, as when the window loses focus.
    void TellProgress()
    {
        var newest = SaveOutcome.Newest;
        if (ProgressText is null || progressTold == newest)
            return;

        progressTold = newest;
        ProgressText.Text = Main.QuitMenuText(newest);
    }

    void SetCountingDown(bool counting)
    {
        continueClicked = counting;
        PauseLayout.SetShown(!counting);
        ContinueRunTimerText.SetShown(counting);
        SkipTimerRect.Enabled = counting;
    }

    void CountDown()
    {
        elapsedAnimTime += Time.UnscaledDelta;
        continueRunTimer -= Time.UnscaledDelta;
        if (Maths.CeilToInt(continueRunTimer) != ceiledContinueTimer)
            ShowDigit(Maths.CeilToInt(continueRunTimer));

        // Game time stands still, so the digit's clip is moved on by hand.
        ContinueRunTimerAnim.Seconds = elapsedAnimTime;
        if (continueRunTimer <= 0f)
            closeButton_Clicked();
    }

    void ShowDigit(int seconds)
    {
        ceiledContinueTimer = seconds;
        elapsedAnimTime = 0f;
        ContinueRunTimerText.Text = Number(seconds);
        ContinueRunTimerAnim.Stop();
        ContinueRunTimerAnim.Play(DigitClip);
    }
}
