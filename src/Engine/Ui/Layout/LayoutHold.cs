namespace GubboRun.Engine;

/// <summary>
/// Keeps a subtree, its canvases and its cameras, out of sight and out of reach until its layout has come to rest: a list that is
/// filled or sized over several frames is never seen half built. Motion that layouts don't drive, such as a pop-in or a pointing hand, doesn't hold it back.
/// </summary>
[StepOrder(StepOrders.Layout)]
public sealed class LayoutHold : Component
{
    /// <summary>Something that never comes to rest, such as a counter that ticks in a fitted label, is shown after this many frames anyway.</summary>
    public const int MostFramesHeld = 20;

    [NotCopied]
    int? lastPrint;

    [NotCopied]
    readonly List<SceneObject> replaced = [];

    [NotCopied]
    readonly List<Action> whenShown = [];

    [NotCopied]
    bool isSettled;

    [NotCopied]
    bool isAwaitingSetUp;

    [NotCopied]
    LayoutHold? leader;

    /// <summary>A hold that follows another is settled as soon as that one is, or is gone.</summary>
    public bool IsSettled => leader is null ? isSettled : !leader.Exists || leader.IsSettled;

    /// <summary>How many frames the subtree has been held back.</summary>
    public int FramesHeld { get; private set; }

    /// <summary>Whether any hold above this object still keeps it back.</summary>
    public static bool IsHolding(Transform node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<LayoutHold>() is { IsActiveAndEnabled: true, IsSettled: false })
                return true;
        }

        return false;
    }

    /// <summary>
    /// Keeps the subtree back, unjudged, until <see cref="Begin"/>: what is still to be filled in can't be judged, and a subtree that
    /// waits for its content stands still.
    /// </summary>
    public void HoldUntilBegun()
    {
        isAwaitingSetUp = true;
        (isSettled, FramesHeld, lastPrint) = (false, 0, null);
    }

    /// <summary>The subtree has been set up: its layouts are judged from this frame's end, and it is shown once they stand still.</summary>
    public void Begin()
    {
        isAwaitingSetUp = false;
        (isSettled, FramesHeld, lastPrint) = (false, 0, null);
    }

    /// <summary>This subtree comes into the picture with another: it is held for as long as that one is, and no longer.</summary>
    public void Follows(LayoutHold other) => leader = other;

    /// <summary>
    /// What this subtree takes the place of stays in the picture until the subtree is shown, so that no frame between the two shows
    /// neither. It is destroyed then, or as soon as this hold stops holding for another reason.
    /// </summary>
    public void Replaces(IEnumerable<SceneObject> outgoing)
    {
        replaced.AddRange(outgoing);
        if (IsSettled || !IsActiveAndEnabled)
            Release();
    }

    /// <summary>Runs when the subtree is next shown, or now when it is in sight. Dropped if it is destroyed first.</summary>
    public void WhenShown(Action action)
    {
        if (IsSettled && IsActiveAndEnabled)
            action();
        else
            whenShown.Add(action);
    }

    /// <summary>For a subtree that is on its way out: what was to happen when it is shown no longer does.</summary>
    public void ForgetWhenShown() => whenShown.Clear();

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => ForgetWhenShown();

    void Release()
    {
        foreach (var item in replaced)
        {
            if (item.Exists)
                item.Destroy();
        }

        replaced.Clear();
    }

    /// <summary>Layouts are judged across a frame's end, since a list is often filled a frame after its screen appears.</summary>
    protected override void OnAfterFrame()
    {
        if (IsSettled)
        {
            RunWhenShown();
            return;
        }

        if (isAwaitingSetUp || leader is not null)
            return;

        UiLayout.RebuildOncePerFrame();
        int print = LayoutPlacement.Fingerprint(Transform);
        bool isGivenUp = print != lastPrint && FramesHeld >= MostFramesHeld;
        isSettled = print == lastPrint || isGivenUp;
        lastPrint = print;
        if (!isSettled)
            FramesHeld++;
        if (isGivenUp)
            EngineLog.Warning($"{SceneObject.Name} is shown with its layouts still moving after {FramesHeld} frames");
        if (!isSettled)
            return;

        Release();
        RunWhenShown();
    }

    void RunWhenShown()
    {
        if (whenShown.Count == 0)
            return;

        Action[] shown = [.. whenShown];
        whenShown.Clear();
        foreach (var action in shown)
            action();
    }
}
