/*
 * Keeps a fixed array of touch records that are made once and reused. SetNewTouch takes the first
 * free one, FindWithId looks a finger up, and RemoveTouch resets its record to free. The ids say
 * which slots are in use; numTouches is a running count beside them and must change with them.
 */
namespace Lumora.Input;

/// <summary>The fixed set of slots in which fingers are tracked.</summary>
public class ObjectDragListBase
{
    public delegate void DClickHandler(TouchInfo touch, TouchPhase phase);

    /// <summary>
    /// Marks a free slot, so FindWithId(badFingerId) returns one to use, and no real finger may
    /// carry this id.
    /// </summary>
    public const int badFingerId = -1;
    public const int fingerIdMouse = -2;

    public readonly int maxTouchCount;
    public readonly TouchInfo[] dragList;
    public int numTouches;
    public SceneObject? LastSelectedObject;
    public float TimeLastSelectObject;
    public int ClickCountLastSelectedObject;

    public ObjectDragListBase(int maxTouchCount)
    {
        this.maxTouchCount = maxTouchCount;
        dragList = new TouchInfo[maxTouchCount];
        for (var i = 0; i < maxTouchCount; i++)
            dragList[i] = new TouchInfo(null, badFingerId, 0f, Vector3.Zero);
    }

    public bool hasRoom => numTouches < maxTouchCount;

    /// <summary>Null when every slot is in use.</summary>
    public TouchInfo? SetNewTouch(Transform? target, int fingerId, Vector3 startPosition, Vector3 worldPosition, float time)
    {
        if (FindWithId(badFingerId) is not { } touch)
            return null;

        touch.Begin(target, fingerId, time, startPosition);
        touch.currentWorldPos = touch.lastWorldPos = touch.startWorldPos = worldPosition;
        numTouches++;
        return touch;
    }

    public TouchInfo? FindWithId(int fingerId)
    {
        foreach (var touch in dragList)
        {
            if (touch.touchId == fingerId)
                return touch;
        }
        return null;
    }

    public bool RemoveTouch(TouchInfo touch) => RemoveTouch(touch.touchId);

    /// <summary>
    /// Free slots are skipped, so removing badFingerId changes nothing and returns false, as does
    /// an id that is not tracked. Without that check numTouches would fall below the real count.
    /// </summary>
    public bool RemoveTouch(int fingerId)
    {
        var before = numTouches;
        foreach (var touch in dragList)
        {
            if (!touch.IsTracked || touch.touchId != fingerId)
                continue;
            touch.Reset();
            numTouches--;
        }
        return numTouches != before;
    }

    public int NumObjectsBeingDragged() => dragList.Count(static touch => touch.IsTracked && touch.target.Exists);

    public int NumTouchesTracked() => numTouches;
}
