namespace Lumora.Input;

// The UI toolkit reads no pointer by itself. Its events are raised from here.
public partial class InputHandlerBase
{
    const float RepeatedPressSeconds = 0.3f;

    /// <summary>Tells the UI of the touch's latest sample. True when the touch is over a UI element.</summary>
    public bool CheckForGraphicsClick(Camera? cam, TouchInfo touch)
    {
        var events = MainBase.DummyEventSystemInstance;
        if (!events.Exists || UiEvents.Current != events || !InputActions.instance.DoGraphicsRaycastsForInput(touch))
            return false;

        Tools.GraphicsRaycast(cam, touch.currentPos);
        var hit = Tools.GraphicsRaycast_list is [var front, ..] ? front : default;
        Tools.GraphicsRaycast_list?.Clear();

        var under = hit.SceneObject;
        var pointer = touch.pointerEventData ??= new PointerEvent();
        pointer.CurrentHit = hit;
        pointer.Position = touch.currentPos.AsVector2();
        switch (touch.currentPhase)
        {
            case TouchPhase.Began:
                if (under is not null)
                    Press(events, touch, pointer, under);
                CountRepeatedPress(pointer, under, touch.timeCurrent);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                events.dummyInputModule.pHandlePointerExitAndEnter(pointer, under);
                Drag(pointer, touch.MovedPixelsTotal() > events.DragThreshold);
                break;
            default:
                Lift(touch, pointer, under);
                break;
        }
        return under is not null;
    }

    static void Press(DummyEventSystemBase events, TouchInfo touch, PointerEvent pointer, SceneObject under)
    {
        pointer.PressHit = pointer.CurrentHit;
        pointer.PressPosition = pointer.Position;
        pointer.CanClick = true;
        if (UiEvents.FindHandler(under, UiMessage.Select) != events.Selected)
            events.Select(null);
        if (pointer.Entered != under)
            events.dummyInputModule.pHandlePointerExitAndEnter(pointer, under);

        var taker = UiEvents.SendUp(under, UiMessage.PointerDown, pointer);
        if (taker.Exists)
            touch.target = taker.Transform;
        pointer.Pressed = taker ?? UiEvents.FindHandler(under, UiMessage.Click);
        pointer.RawPressed = under;
        pointer.Dragged = UiEvents.FindHandler(under, UiMessage.Drag);
        UiEvents.Send(pointer.Dragged, UiMessage.PrepareDrag, pointer);
    }

    static void Drag(PointerEvent pointer, bool isPastThreshold)
    {
        if (!pointer.Dragged.Exists)
            return;

        if (!pointer.IsDragging && isPastThreshold)
        {
            UiEvents.Send(pointer.Dragged, UiMessage.BeginDrag, pointer);
            pointer.IsDragging = true;

            // A button in a list lets go when the list begins to scroll.
            if (pointer.Pressed != pointer.Dragged)
            {
                UiEvents.Send(pointer.Pressed, UiMessage.PointerUp, pointer);
                ForgetPress(pointer);
            }
        }

        if (pointer.IsDragging)
            UiEvents.Send(pointer.Dragged, UiMessage.Drag, pointer);
    }

    static void Lift(TouchInfo touch, PointerEvent pointer, SceneObject? under)
    {
        if (pointer.Pressed.Exists)
        {
            touch.targetUp = pointer.Pressed.Transform;
            UiEvents.Send(pointer.Pressed, UiMessage.PointerUp, pointer);
        }

        if (pointer.CanClick && UiEvents.FindHandler(under, UiMessage.Click) == pointer.Pressed)
            UiEvents.Send(pointer.Pressed, UiMessage.Click, pointer);
        else if (pointer.IsDragging && pointer.Dragged.Exists)
            UiEvents.SendUp(under, UiMessage.Drop, pointer);
        ForgetPress(pointer);

        if (pointer.IsDragging)
            UiEvents.Send(pointer.Dragged, UiMessage.EndDrag, pointer);
        pointer.IsDragging = false;
        pointer.Dragged = null;

        UiEvents.SendUp(pointer.Entered, UiMessage.Exit, pointer);
        pointer.Entered = null;
        pointer.Used = false;
    }

    static void ForgetPress(PointerEvent pointer)
    {
        pointer.CanClick = false;
        pointer.Pressed = null;
        pointer.RawPressed = null;
    }

    void CountRepeatedPress(PointerEvent pointer, SceneObject? under, float time)
    {
        if (under != dragList.LastSelectedObject)
        {
            pointer.ClickCount = 1;
            dragList.ClickCountLastSelectedObject = 0;
        }
        else if (time - dragList.TimeLastSelectObject < RepeatedPressSeconds)
        {
            pointer.ClickCount = ++dragList.ClickCountLastSelectedObject;
        }
        else
        {
            dragList.ClickCountLastSelectedObject = 0;
        }

        dragList.LastSelectedObject = under;
        dragList.TimeLastSelectObject = time;
    }
}
