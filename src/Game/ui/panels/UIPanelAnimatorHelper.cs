namespace GubboRun.Game;

/// <summary>Picks a screen's open animation, plays its close animation and tells the screen when that has ended.</summary>
public class UIPanelAnimatorHelper : Component
{
    const string CloseTrigger = "CloseTrigger";

    public Animator animator = null!;
    public SequencePlayer? SequencePlayer;
    public string parameterName = "PanelAnimation";
    public int panelAnimation;
    public bool openAnimationTriggered;
    public string closeParameterName = "CloseAnimation";
    public int[] closeAnimations = [];
    public int closePanelAnimation;
    public bool randCloseAnimation;
    public bool closing;
    public float closeTimer;

    public void SetCustomInt(int panelAnimation)
    {
        if (openAnimationTriggered)
        {
            Log.WriteError($"SetCustomInt {panelAnimation} called too late");
            return;
        }

        animator.SetInt(parameterName, panelAnimation);
        openAnimationTriggered = true;
    }

    /// <summary>Starts the close animation. False means that there is none, so the screen can go at once.</summary>
    public bool PlayCloseAnimation()
    {
        if (SequencePlayer.Exists)
            return PlayCloseSequence(SequencePlayer!);

        var number = ChooseCloseAnimation();
        animator.SetInt(closeParameterName, number);
        animator.SetTrigger(CloseTrigger);
        return number != 0;
    }

    public void AnimationFinished() => GetInParent<GUIPanelBase>()?.AnimatorEventCall();

    protected override void OnStart()
    {
        if (!openAnimationTriggered)
            SetCustomInt(panelAnimation);

        // The manager hides screens by deactivating them, and they must not pop in again when they return.
        animator.KeepStateWhileInactive = true;
    }

    protected override void OnFrame()
    {
        if (!closing)
            return;

        closeTimer -= Time.UnscaledDelta;
        if (closeTimer > 0f)
            return;

        AnimationFinished();
        closing = false;
    }

    bool PlayCloseSequence(SequencePlayer sequence)
    {
        if (sequence.Duration <= 0f)
            return false;

        closing = true;
        closeTimer = sequence.Duration;
        sequence.Play();
        return true;
    }

    int ChooseCloseAnimation()
    {
        if (closeAnimations is not { Length: > 0 })
            return 0;

        var index = randCloseAnimation ? Main.instance.RandomGenerator.Range(0, closeAnimations.Length - 1) : closePanelAnimation;
        return closeAnimations[index];
    }
}
