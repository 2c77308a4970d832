using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>
/// Teaches the moves during a run by freezing it under a hint or a card. It lives on the application object only while there is
/// something left to teach.
/// </summary>
public partial class TutorialSystem : Component
{
    const string AssetPath = "XFiles/TutorialAsset";

    public static TutorialSystem? instance;

    public TutorialAsset? tutorialAsset;
    public UiCanvas_Tutorial? tutorialCanvas;

    /// <summary>The gesture that the frozen run waits for, if any.</summary>
    public Enums.SWIPETYPE waitForSwipe;

    /// <summary>Real seconds before the awaited gesture is accepted.</summary>
    public float minimumDisplayTimeLeft;

    /// <summary>The trigger that started the current wait.</summary>
    public GLOBALTYPE triggerType;

    public int tutorialId = 1;

    /// <summary>A card is open, and the run waits for it to close.</summary>
    public bool waitForTutorialPanel;

    /// <summary>The hint or card asked for under the pause menu, and whether play slows to a stop under it once it opens.</summary>
    (UiCanvas_Tutorial.TutorialType Type, bool SlowsToAStop) waitingScreen;

    /// <summary>The tutorial's screen is open, or on its way: loading, or waiting for the pause menu to go.</summary>
    bool ScreenIsOpenOrLoading =>
        Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_Tutorial) || waitingScreen.Type != UiCanvas_Tutorial.TutorialType.None;

    /// <summary>
    /// A lesson holds the player's keys or overrides them: a hint or card is on screen or on its way, slowing the run to a stop under
    /// it and waiting for a swipe or a tap; or a lesson's routine keeps his hands off while it steers him (the glide lesson from its
    /// start to the hold, the first stunt's lesson until its card has gone). A card that is still to come holds nothing, nor does the
    /// first run's lesson between its hints: there a swipe acts as anywhere. The tutorial's screen holds the keys even while no
    /// system has taken it up yet, as a first hit's card opens it by itself.
    /// </summary>
    public static bool HoldsKeys =>
        instance.Exists ? instance!.HoldsKeysNow : Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_Tutorial);

    bool HoldsKeysNow => waitForSwipe != Enums.SWIPETYPE.None || waitForTutorialPanel || ScreenIsOpenOrLoading || glideTutorialHandle.IsValid
        || stuntTutorialHandle.IsValid && stuntLessonHoldsKeys;

    /// <summary>A lesson stands still under the pause menu, or it would set the run going behind it.</summary>
    static bool IsPaused => Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_PauseMenu);

    public static TutorialSystem GetOrCreateInstance() => instance.Exists ? instance! : Main.instance.SceneObject.Add<TutorialSystem>();

    public void GetTutorialPanel()
    {
        tutorialCanvas = Panels.GetInstance<UiCanvas_Tutorial>();
        if (tutorialCanvas is not null)
            return;

        if (ScreenIsOpenOrLoading)
            Log.WriteError("Tried to get tutorial panel but load was still ongoing, should wait for load to end before calling this");
        else
            tutorialCanvas = (UiCanvas_Tutorial)Panels.ShowGUIPanel(GUIPANEL.UiCanvas_Tutorial);
    }

    public void TriggerTutorialDone(GLOBALTYPE trigger)
    {
        if (CountTrigger(trigger) is not { tutorialEnd: true })
            return;

        Saved.setIntFlag(IntValueFlag.TutorialDone, true);

        // Under an open card the system has to stay to thaw the run. It goes when the card closes.
        if (!waitForTutorialPanel)
            Done();
    }

    public void CancelAllTutorials()
    {
        waitingScreen = default;
        stuntTutorialHandle.Kill();
        stuntTutorialHandle = default;
        if (!glideTutorialHandle.IsValid)
            return;

        glideTutorialHandle.Kill();
        glideTutorialHandle = default;
        ForgetGesture();
    }

    public void Done()
    {
        Destroy();
        if (instance == this)
            instance = null;
    }

    protected override void OnCreate()
    {
        if (instance.Exists)
            Log.WriteError("Multiple instances of TutorialSystem");
        instance = this;
        tutorialAsset = UiAssets.LoadData<TutorialAsset>(AssetPath);
        tutorialAsset?.ResetCounts();
    }

    protected override void OnFrame()
    {
        if (waitingScreen.Type != UiCanvas_Tutorial.TutorialType.None && !IsPaused)
            OpenScreen(waitingScreen.Type, waitingScreen.SlowsToAStop);

        if (waitForSwipe != Enums.SWIPETYPE.None)
            AwaitGesture();
        else if (waitForTutorialPanel)
            AwaitCardClosed();
        else if (HasNothingToTeach)
            Done();
    }

    /// <summary>
    /// The first run's lesson is behind the player, and no other lesson, hint or card is under way or on its way. A lesson's routine
    /// may be ended from outside, as the end of a run ends every shared routine, so the system goes by what is under way now rather
    /// than waiting for each lesson to say that it has finished.
    /// </summary>
    bool HasNothingToTeach => Saved.getIntFlag(IntValueFlag.TutorialDone) && !collectableInfoHandle.IsValid && !glideTutorialHandle.IsValid
        && !stuntTutorialHandle.IsValid && !ScreenIsOpenOrLoading;

    protected override void OnDestroy() => CancelAllTutorials();

    /// <summary>
    /// Every hint and card of every lesson opens here, and none over the pause menu, whose buttons it would cover: asked for while the
    /// menu is open or on its way, it waits, and the lesson with it, until the menu has gone.
    /// </summary>
    void OpenScreen(UiCanvas_Tutorial.TutorialType type, bool slowsToAStop = false)
    {
        if (IsPaused)
        {
            waitingScreen = (type, slowsToAStop);
            return;
        }

        waitingScreen = default;
        Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_Tutorial, UiCanvas_Tutorial.GetArgs(type));
        if (slowsToAStop)
            GameUtil.PlaySlowMotion(duration: 0.3f, startingTimeScale: 0.5f, finalTimeScale: 0f);
    }

    /// <summary>Counts a trigger, and reports and returns its step if that is complete.</summary>
    TutorialAsset.TutorialState? CountTrigger(GLOBALTYPE trigger)
    {
        tutorialAsset?.IncreaseTutorialCount(tutorialId, trigger);
        if (tutorialAsset is null || tutorialAsset.TutorialDoneCount(tutorialId, trigger) == 0)
            return null;

        var step = tutorialAsset.FindTutorial(tutorialId, trigger);
        Analytics.Instance.TutorialStepDone(step.tutorialId, step.stepId);
        return step;
    }
}
