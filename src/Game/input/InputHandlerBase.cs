/*
 * Once a frame CheckInput_RawTouch drains the device's touch samples into HandleTouch, which takes
 * or finds a slot in dragList and calls HandleBegan, HandleMoved or HandleRelease. Those ask the
 * UI first, then turn to the touch's own click handler or to InputActions. Record writes the new
 * state before a handler runs and RememberAsLast copies it to the last fields afterwards, so
 * handlers can read the movement between the two. OnCreate makes the slots and the clock, so it
 * must run before a touch is handled.
 */
namespace Lumora.Input;

/// <summary>Polls the touches once a frame, offers each to the UI first, and hands the rest to the input actions.</summary>
[StepOrder(StepOrders.Input)]
public partial class InputHandlerBase : Component
{
    public const float rayDist = 1000f;

    /// <summary>
    /// A third finger finds no free slot when it begins, and its later samples match no id, so it
    /// is ignored until it touches down again.
    /// </summary>
    const int SlotCount = 2;
    const float CentimetersPerInch = 2.54f;
    const float FallbackDotsPerCentimeter = 150f;

    /// <summary>A screen that reports this density or less has none to report.</summary>
    public const float MinDotsPerCentimeter = 10f;

    /// <summary>Stands for "no world point".</summary>
    public static readonly Vector3 V3nan = new(float.NaN);

    public int layerMask;
    public float mousePinchSensitivity = 150f;

    /// <summary>While above 0, no touch begins and no button acts. Whoever consumes input raises it; it falls by one a frame.</summary>
    public int inputUsedForFrame;
    /// <summary>
    /// Fingers still tracked once the frame's samples are handled. OnAfterFrame puts it back to 0,
    /// so read it in between.
    /// </summary>
    public int touchCount;
    public int screenWidth = Screen.Width;
    public int screenHeight = Screen.Height;
    public int screenWidthFull = Screen.Width;
    public int screenHeightFull = Screen.Height;
    public float screenWidthMultiplier = 1f;
    public float screenHeightMultiplier = 1f;
    public float ScreenDotsPerCentimeter;
    /// <summary>
    /// Where the latest ray hit, or V3nan after a miss. The touches share it, so each copies it
    /// into its own currentWorldPos.
    /// </summary>
    public Vector3 currentClickPosWorld;

    [NotCopied]
    public ObjectDragList dragList = null!;

    [NotCopied]
    public RawTouchesCollection RawTouches = null!;

    /// <summary>
    /// ToScreen multiplied device pixels by these factors, so they are divided out first: 150
    /// pixels at a multiplier of 0.5 are 300 device pixels, or 2 cm at 150 dots per centimetre.
    /// </summary>
    public Vector2 PixelsToCentimeters(Vector2 pixels) =>
        pixels / new Vector2(screenWidthMultiplier, screenHeightMultiplier) / ScreenDotsPerCentimeter;

    public void CheckInput_RawTouch()
    {
        foreach (var touch in dragList.dragList)
            touch.ClearFlag(TouchInfoBase.Flag_HandledThisFrame);
        // With no slot tracked, the loop in ClearAllTouches has nothing to end, so this only
        // brings numTouches back to 0 in step with the slots.
        if (CountTracked() == 0)
            ClearAllTouches();

        while (Device.Touches.TryRead(out var sample))
            HandleTouch(sample.Phase, ToScreen(sample), sample.Id, RawTouches.GetTimeFromTimestamp(sample.Milliseconds));

        // The device is silent about a finger that rests, but holds and decay need to hear of it every frame.
        touchCount = CountTracked();
        foreach (var touch in dragList.dragList)
        {
            if (touch.IsTracked && !touch.CheckFlag(TouchInfoBase.Flag_HandledThisFrame))
                HandleTouch(TouchPhase.Stationary, touch.currentPos.AsVector2(), touch.touchId, RawTouches.CurrentTime);
        }
    }

    public void HandleTouch(TouchPhase phase, Vector2 position, int fingerId, float time)
    {
        switch (phase)
        {
            // A touch that begins while input is used gets no slot, so its later moves and release
            // are dropped too, even once the counter is back at 0.
            case TouchPhase.Began when inputUsedForFrame <= 0:
                if (dragList.SetNewTouch(null, fingerId, new Vector3(position, 0f), V3nan, time) is { } began)
                    HandleBegan(Record(began, phase, position, time));
                break;
            case TouchPhase.Moved or TouchPhase.Stationary when dragList.FindWithId(fingerId) is { } moved:
                // lastPos still holds the previous sample here. The limit is on the squared
                // distance, so it stands for a hundred-thousandth of a pixel.
                var isStill = Vector2.DistanceSquared(position, moved.lastPos.AsVector2()) < 1e-10f;
                HandleMoved(Record(moved, isStill ? TouchPhase.Stationary : phase, position, time));
                break;
            case TouchPhase.Ended or TouchPhase.Canceled when dragList.FindWithId(fingerId) is { } lifted:
                // A finger must not stay down for ever because its handler failed.
                try
                {
                    HandleRelease(Record(lifted, phase, position, time));
                }
                finally
                {
                    dragList.RemoveTouch(fingerId);
                }
                break;
        }
    }

    public void HandleBegan(TouchInfo touch)
    {
        var onUi = CheckForGraphicsClick(MainBase.ActiveCamera, touch);
        touch.SetFlag(TouchInfoBase.Flag_PressingGraphicsComponentBegan, onUi);
        if (onUi)
        {
            touch.CallClickHandler(touch.currentPhase);
        }
        else
        {
            touch.target = fireRay(touch);
            InputActions.instance.HandleTouch(touch);
        }
        RememberAsLast(touch);
    }

    public void HandleMoved(TouchInfo touch)
    {
        // The answer does not matter here: where a touch began decides whose it is. The UI's hover and drag need the call.
        CheckForGraphicsClick(MainBase.ActiveCamera, touch);
        // A bound handler is called first and keeps the touch from the input actions. Without one,
        // a touch that began on the UI is still withheld from them.
        if (!touch.CallClickHandler(touch.currentPhase) && !touch.CheckFlag(TouchInfoBase.Flag_PressingGraphicsComponentBegan))
            InputActions.instance.HandleTouch(touch);
        RememberAsLast(touch);
    }

    public void HandleRelease(TouchInfo touch)
    {
        var onUi = CheckForGraphicsClick(MainBase.ActiveCamera, touch);
        touch.SetFlag(TouchInfoBase.Flag_PressingGraphicsComponentEnd, onUi);
        if (!onUi)
            touch.targetUp = fireRay(touch);
        touch.currentWorldPos = currentClickPosWorld;

        // Over the UI the handler hears the real phase, Ended or Canceled, and the input actions
        // hear nothing. Elsewhere a handler is told Ended even for a cancelled touch, and only a
        // touch without one reaches the input actions.
        if (onUi)
            touch.CallClickHandler(touch.currentPhase);
        else if (!touch.CallClickHandler(TouchPhase.Ended))
            InputActions.instance.HandleTouch(touch);
        touch.clickHandler = null;
        RememberAsLast(touch);
    }

    /// <summary>
    /// Null when the input actions want no ray or when it hits nothing. Both cases set
    /// currentClickPosWorld to V3nan, so no earlier hit lingers there.
    /// </summary>
    public Transform? fireRay(TouchInfo touch)
    {
        if (!InputActions.instance.DoPhysicsRaycastsForInput(touch))
        {
            currentClickPosWorld = V3nan;
            return null;
        }

        var hit = fireRayImpl(touch.currentPos.AsVector2(), rayDist, layerMask);
        touch.currentWorldPos = currentClickPosWorld;
        return hit;
    }

    public Transform? fireRayImpl(Vector2 screenPoint, float length, int mask)
    {
        currentClickPosWorld = V3nan;
        if (!MainBase.ActiveCamera.Exists || !Physics.Raycast(MainBase.ActiveCamera.ScreenPointToRay(screenPoint), length, out var hit, mask))
            return null;

        currentClickPosWorld = hit.Point;
        return hit.Transform;
    }

    public void clearGesture()
    {
        foreach (var touch in dragList.dragList)
            touch.ClearFlag(TouchInfoBase.Flag_UsedOnGesture);
    }

    public void ClearAllTouches()
    {
        dragList.numTouches = 0;
        foreach (var touch in dragList.dragList)
        {
            if (!touch.IsTracked)
                continue;
            touch.CallClickHandler(TouchPhase.Ended);
            touch.touchId = ObjectDragListBase.badFingerId;
        }
    }

    /// <summary>Runs a tap through every path during start-up, so that the first real one does not hitch.</summary>
    public void Warmup()
    {
        // If inputUsedForFrame is above 0 this takes no slot, and the release below then does
        // nothing.
        HandleTouch(TouchPhase.Began, Vector2.Zero, 0, 0f);
        HandleTouch(TouchPhase.Ended, Vector2.Zero, 0, 0f);
        // Called directly because fireRay casts only when the input actions ask for it.
        fireRayImpl(Vector2.Zero, rayDist, layerMask);
    }

    protected override void OnCreate()
    {
        dragList = new ObjectDragList(SlotCount);
        RawTouches = new RawTouchesCollection();
        RawTouches.Start();
    }

    protected override void OnStart()
    {
        screenWidth = screenWidthFull = Screen.Width;
        screenHeight = screenHeightFull = Screen.Height;
        screenWidthMultiplier = screenHeightMultiplier = 1f;
        var density = Screen.Dpi / CentimetersPerInch;
        // 254 dots per inch give 100 per centimetre. A screen that reports 0 gets 150, which also
        // keeps PixelsToCentimeters from dividing by zero.
        ScreenDotsPerCentimeter = density > MinDotsPerCentimeter ? density : FallbackDotsPerCentimeter;
    }

    protected override void OnFrame() => CheckInput_RawTouch();

    protected override void OnAfterFrame()
    {
        var screenIsLoading = GUIPanels.instance.Exists && GUIPanels.instance.loadingPanelsCount > 0;
        // An open loading panel holds the count, so a value above 0 goes on blocking input until
        // loading ends.
        if (inputUsedForFrame > 0 && !screenIsLoading)
            inputUsedForFrame--;
        touchCount = 0;
    }

    protected override void OnDestroy()
    {
        // Stop comes first because it clears Instance, and Dispose logs an error if it still finds
        // itself there.
        RawTouches.Stop();
        RawTouches.Dispose();
    }

    static TouchInfo Record(TouchInfo touch, TouchPhase phase, Vector2 position, float time)
    {
        touch.SetFlag(TouchInfoBase.Flag_HandledThisFrame);
        touch.currentPhase = phase;
        touch.currentPos = new Vector3(position, 0f);
        touch.timeCurrent = time;
        return touch;
    }

    static void RememberAsLast(TouchInfo touch)
    {
        touch.lastPos = touch.currentPos;
        touch.lastWorldPos = touch.currentWorldPos;
        touch.timeLast = touch.timeCurrent;
    }

    /// <summary>The device counts y from the top, and the game from the bottom.</summary>
    Vector2 ToScreen(TouchSample sample) => new(sample.X * screenWidthMultiplier, (screenHeightFull - sample.Y) * screenHeightMultiplier);

    int CountTracked()
    {
        var count = 0;
        foreach (var touch in dragList.dragList)
            count += touch.IsTracked ? 1 : 0;
        return count;
    }
}
