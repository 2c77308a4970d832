namespace GubboRun.Engine;

/// <summary>
/// Keeps a UI subtree out of sight and out of reach until its layout has come to rest: a list that is filled or sized over several
/// frames is never seen half built. Motion that layouts don't drive, such as a pop-in or a pointing hand, doesn't hold it back.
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

    public bool IsSettled { get; private set; }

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

    /// <summary>Holds the subtree back again and judges it afresh, as when its content has just been filled in.</summary>
    public void Restart()
    {
        (IsSettled, FramesHeld, lastPrint) = (false, 0, null);
    }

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

        UiLayout.RebuildOncePerFrame();
        int print = LayoutPlacement.Fingerprint(Transform);
        bool isGivenUp = print != lastPrint && FramesHeld >= MostFramesHeld;
        IsSettled = print == lastPrint || isGivenUp;
        lastPrint = print;
        if (!IsSettled)
            FramesHeld++;
        if (isGivenUp)
            EngineLog.Warning($"{SceneObject.Name} is shown with its layouts still moving after {FramesHeld} frames");
        if (!IsSettled)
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
