namespace Lumora.Input;

// Taps made by code, and input sources other than the touch ring. The running game uses none of them.
public partial class InputHandlerBase
{
    public enum ListenerClickResult
    {
        Clicked = 0,
        NoUiHit = 1,
        NoRoom = 2,
        ReleasedOnOtherBinding = 3,
        NothingPressable = 4,
        NoSuchBinding = 5,
        ReleaseMissedUi = 6,
        ReleasedOnOtherElement = 7,
    }

    public TouchInfo? TryClickScreenPosition(Vector2 screenPoint)
    {
        if (BeginSyntheticTouch(screenPoint) is not { } touch)
            return null;

        HandleBegan(touch);
        touch.currentPhase = TouchPhase.Ended;
        HandleRelease(touch);
        EndSyntheticTouch(touch);
        return touch;
    }

    /// <summary>Taps a point, provided that the button with this command and text is there.</summary>
    public ListenerClickResult TryClickInputListener(Vector2 screenPoint, Loc.ID id, string? text)
    {
        if (BeginSyntheticTouch(screenPoint) is not { } touch)
            return ListenerClickResult.NoRoom;

        var result = ClickListener(touch, id, text ?? "");
        EndSyntheticTouch(touch);
        return result;
    }

    /// <summary>Sets the size of the picture that touches are measured in.</summary>
    public void SetScreenResolution(int width, int height)
    {
        screenWidth = width;
        screenHeight = height;
        screenWidthMultiplier = (float)width / screenWidthFull;
        screenHeightMultiplier = (float)height / screenHeightFull;
        inputUsedForFrame++;
    }

    public Vector3 getCanvasPosition(Vector2 screenPoint) => new(screenPoint.X / screenWidth - 0.5f, screenPoint.Y / screenHeight - 0.5f, 0f);

    public float GetTime() => Time.UnscaledNow;

    public bool inputPositionInsideDebugWindow(Vector2 point) => false;

    /// <summary>Takes this frame's state of a mouse as one finger.</summary>
    public void checkInput_editor(Vector2 position, bool buttonIsDown, float wheelDelta)
    {
        if (!MainBase.ActiveCamera.Exists)
        {
            Log.WriteError("Main.ActiveCamera null");
            return;
        }

        var wasDown = dragList.FindWithId(ObjectDragListBase.fingerIdMouse) is not null;
        if (buttonIsDown || wasDown)
        {
            var phase = !wasDown ? TouchPhase.Began : buttonIsDown ? TouchPhase.Moved : TouchPhase.Ended;
            HandleTouch(phase, position, ObjectDragListBase.fingerIdMouse, GetTime());
        }

        if (wheelDelta != 0f && position.X > 0f && position.X < screenWidth && position.Y > 0f && position.Y < screenHeight)
            InputActions.instance.handleMouseScroll(-wheelDelta);
    }

    /// <summary>Takes a list of all the fingers that are down in this frame.</summary>
    public void checkInput_touch(ReadOnlySpan<TouchSample> fingers)
    {
        touchCount = fingers.Length;
        if (fingers.IsEmpty)
            ClearAllTouches();
        foreach (var finger in fingers)
            HandleTouch(finger.Phase, ToScreen(finger), finger.Id, GetTime());
    }

    static InputListener? BindingOn(Transform element, Loc.ID id, string text) =>
        element.GetAll<InputListener>().FirstOrDefault(listener => listener.arg2 == id && (listener.arg1 ?? "") == text);

    TouchInfo? BeginSyntheticTouch(Vector2 screenPoint)
    {
        var touch = dragList.SetNewTouch(null, ObjectDragListBase.fingerIdMouse, new Vector3(screenPoint, 0f), V3nan, GetTime());
        if (touch is null)
            Log.WriteError("No room for touch");
        else
            touch.currentPhase = TouchPhase.Began;
        return touch;
    }

    void EndSyntheticTouch(TouchInfo touch)
    {
        dragList.RemoveTouch(touch);
        inputUsedForFrame++;
    }

    ListenerClickResult ClickListener(TouchInfo touch, Loc.ID id, string text)
    {
        if (!CheckForGraphicsClick(MainBase.ActiveCamera, touch))
            return ListenerClickResult.NoUiHit;
        if (!touch.target.Exists)
            return ListenerClickResult.NothingPressable;
        if (BindingOn(touch.target, id, text) is not { } pressed)
            return ListenerClickResult.NoSuchBinding;

        touch.currentPhase = TouchPhase.Ended;
        if (!CheckForGraphicsClick(MainBase.ActiveCamera, touch))
            return ListenerClickResult.ReleaseMissedUi;
        if (touch.targetUp != touch.target)
            return ListenerClickResult.ReleasedOnOtherElement;
        return BindingOn(touch.target, id, text) == pressed ? ListenerClickResult.Clicked : ListenerClickResult.ReleasedOnOtherBinding;
    }
}
