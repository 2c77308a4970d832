/*
 * Holds the state of one reusable finger slot: Begin fills in id, times and positions, and Reset
 * frees the slot and clears its flags and handler. The current fields hold the newest sample and
 * the last fields the one before, until the input handler copies them over, so MovedPixelsLast
 * tells something only before that copy.
 */
namespace Lumora.Input;

/// <summary>Everything known of one finger. Positions are screen pixels with y up; times are seconds on the touch clock.</summary>
public class TouchInfoBase
{
    /// <summary>
    /// Each flag is one bit of CustomFlags, where TouchInfo also keeps 1024 and 2048, so a new flag
    /// needs a bit that neither class uses.
    /// </summary>
    public const int Flag_HandledThisFrame = 2;
    public const int Flag_PressingGraphicsComponentBegan = 4;
    public const int Flag_PressingGraphicsComponentEnd = 8;
    public const int Flag_UsedOnGesture = 16;

    public int touchId;
    public TouchPhase currentPhase;
    public int CustomFlags;

    /// <summary>What was pressed, and what was under the finger as it lifted.</summary>
    public Transform? target;
    public Transform? targetUp;

    public float timeBegan;
    public float timeCurrent;
    public float timeLast;
    public Vector3 currentPos;
    public Vector3 lastPos;
    public Vector3 startPos;
    public Vector3 currentWorldPos;
    public Vector3 lastWorldPos;
    public Vector3 startWorldPos;
    public PointerEvent? pointerEventData;
    public ObjectDragListBase.DClickHandler? clickHandler;

    public TouchInfoBase(Transform? target, int touchId, float time, Vector3 position) => Begin(target, touchId, time, position);

    public bool IsTracked => touchId != ObjectDragListBase.badFingerId;

    public void Begin(Transform? target, int touchId, float time, Vector3 position)
    {
        this.target = target;
        this.touchId = touchId;
        timeBegan = timeCurrent = timeLast = time;
        currentPos = lastPos = startPos = position;
    }

    public virtual void Reset()
    {
        target = targetUp = null;
        clickHandler = null;
        pointerEventData = null;
        touchId = ObjectDragListBase.badFingerId;
        currentPhase = TouchPhase.Canceled;
        CustomFlags = 0;
    }

    /// <summary>
    /// A combined mask needs all its bits: with CustomFlags at 4, a check for 12 fails.
    /// </summary>
    public bool CheckFlag(int flag) => (CustomFlags & flag) == flag;

    public void SetFlag(int flag, bool enable = true) => CustomFlags = enable ? CustomFlags | flag : CustomFlags & ~flag;

    public void ClearFlag(int flag) => SetFlag(flag, false);

    /// <summary>False when no handler is bound.</summary>
    public bool CallClickHandler(TouchPhase phase)
    {
        if (clickHandler is null)
            return false;
        // The cast holds only for a TouchInfo; an instance of another kind with a handler bound
        // would throw here.
        clickHandler((TouchInfo)this, phase);
        return true;
    }

    public float TimeSinceBegan() => timeCurrent - timeBegan;

    public Vector2 MovedPixelsLast() => (currentPos - lastPos).AsVector2();

    /// <summary>
    /// Straight distance from the start, not the length of the path: out and back gives 0.
    /// </summary>
    public float MovedPixelsTotal() => (startPos - currentPos).AsVector2().Length();
}
