/*
 * Draws the tutorial's hints and cards and, for cards, makes the tutorial system hold the run.
 * init hides the cards, reads the type from the arguments packed by GetArgs and shows the matching
 * one; a Movement hint is chosen by the gesture in TutorialSystem.waitForSwipe. For a card,
 * HoldRunUntilClosed sets waitForTutorialPanel, and the system then keeps time stopped until this
 * screen has closed. The cards and the hand share one darkening image, switched through SetCard.
 */
namespace GubboRun.Game;

/// <summary>The tutorial's overlay. It is opened anew for each gesture hint or card.</summary>
public class UiCanvas_Tutorial : GUIPanel
{
    public Animator TutorialHand = null!;
    public RectTransform SwipeUp = null!;
    public RectTransform SwipeDown = null!;
    public RectTransform SwipeLeft = null!;
    public RectTransform SwipeRight = null!;
    public RectTransform GloveInfo = null!;
    public RectTransform CollectableInfo = null!;
    public RectTransform GlideInfo = null!;
    public RectTransform StuntInfo = null!;
    public RectTransform LetterInfo = null!;
    public Image PanelDarken = null!;
    public UIPanelAnimatorHelper panelAnimator = null!;

    public enum TutorialType
    {
        /// <summary>
        /// This must stay the zero value: TutorialSystem clears its waiting screen with default and
        /// takes None to mean that nothing waits.
        /// </summary>
        None = 0,
        Movement = 1,
        Glove = 2,
        CollectHammer = 3,
        Glide = 4,
        Stunt = 5,
        CollectLetter = 6,
    }

    public static object?[] GetArgs(TutorialType tutorialType) => [tutorialType];

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        HideAll();
        // The pattern accepts only an array of exactly one TutorialType. Null, an empty array or
        // another type counts as None and shows no card. The glide hint comes through Movement,
        // when the awaited gesture is Hold.
        switch (args is [TutorialType type] ? type : TutorialType.None)
        {
            case TutorialType.Movement:
                SetupMovementTutorial();
                break;
            case TutorialType.Glove:
                ShowGloveInfo();
                // The system keeps this canvas at once, so InputReceived can hide its cards when
                // the wait ends.
                HoldRunUntilClosed().tutorialCanvas = this;
                break;
            case TutorialType.CollectHammer:
                ShowCollectableInfo();
                HoldRunUntilClosed();
                break;
            case TutorialType.Stunt:
                ShowStuntInfo();
                HoldRunUntilClosed();
                break;
            case TutorialType.CollectLetter:
                // The tutorial system shows the card, because only it knows the letter.
                HoldRunUntilClosed();
                break;
        }
    }

    public void ShowSwipeLeft() => SwipeLeft.Show();

    public void ShowSwipeRight() => SwipeRight.Show();

    public void ShowSwipeDown() => SwipeDown.Show();

    /// <summary>
    /// The flag governs both the label under the arrow and the darkening; the plain movement hint
    /// passes false and leaves the run in clear view.
    /// </summary>
    public void ShowSwipeUp(bool showStuntText)
    {
        SwipeUp.Show();
        SwipeUp.GetInChildren<Label>(true)?.SetShown(showStuntText);
        PanelDarken.SetShown(showStuntText);
    }

    public void ShowGlideInfo() => SetCard(GlideInfo, true);

    public void ShowGloveInfo() => SetCard(GloveInfo, true);

    public void ShowCollectableInfo() => SetCard(CollectableInfo, true);

    public void ShowStuntInfo() => SetCard(StuntInfo, true);

    public void ShowLetterInfo(char letter)
    {
        SetCard(LetterInfo, true);
        // The label is found by position, as the second child of the card's third child, so
        // reordering the card's children breaks this line.
        LetterInfo.GetChild(2).GetChild(1).Get<Label>()!.Text = letter.ToString();
    }

    public void ShowTutorialHand(string trigger)
    {
        SetCard(TutorialHand, true);
        TutorialHand.SetTrigger(trigger);
    }

    public void ShowDarken() => PanelDarken.Show();

    public void HideDarken() => PanelDarken.Hide();

    public void HideGloveInfo() => SetCard(GloveInfo, false);

    public void HideCollectableInfo() => SetCard(CollectableInfo, false);

    public void HideGlideInfo() => SetCard(GlideInfo, false);

    public void HideStuntInfo() => SetCard(StuntInfo, false);

    public void HideLetterInfo() => SetCard(LetterInfo, false);

    public void HideTutorialHand()
    {
        TutorialHand.Transform.GetChild(0).LocalScale = Vector3.Zero;
        SetCard(TutorialHand, false);
    }

    /// <summary>
    /// Each hide also switches off the shared darkening, so this has to run before a card is shown,
    /// as init does; afterwards it would leave that card without its dark background.
    /// </summary>
    public void HideAll()
    {
        HideTutorialHand();
        HideGloveInfo();
        HideCollectableInfo();
        HideGlideInfo();
        HideStuntInfo();
        HideLetterInfo();
    }

    /// <summary>
    /// Creates the system if there is none, so a card that opens by itself still has something to
    /// thaw the run. The flag makes OnFrame call AwaitCardClosed once no gesture is awaited.
    /// </summary>
    static TutorialSystem HoldRunUntilClosed()
    {
        var system = TutorialSystem.GetOrCreateInstance();
        system.waitForTutorialPanel = true;
        return system;
    }

    void SetCard(Component card, bool shown)
    {
        card.SetShown(shown);
        // The darkening follows the last call, whichever card it was for: hiding one card while
        // another is open clears the background of both.
        PanelDarken.SetShown(shown);
    }

    void SetupMovementTutorial()
    {
        // The null-conditional access gives null when no system exists, which is kept apart from a
        // system that awaits no gesture: None ends in the last case and is logged with its number.
        switch (TutorialSystem.instance?.waitForSwipe)
        {
            case null:
                Log.WriteError("SetupMovementTutorial TutorialSystem null");
                break;
            case Enums.SWIPETYPE.Left:
                ShowSwipeLeft();
                break;
            case Enums.SWIPETYPE.Right:
                ShowSwipeRight();
                break;
            case Enums.SWIPETYPE.Up:
                ShowSwipeUp(false);
                break;
            case Enums.SWIPETYPE.Down:
                ShowSwipeDown();
                break;
            case Enums.SWIPETYPE.Hold:
                ShowGlideInfo();
                break;
            case { } other:
                Log.WriteError($"Unhandled swipeType {other} {(int)other}");
                break;
        }
    }
}
