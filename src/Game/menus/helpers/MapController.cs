/*
 * Takes raw map input through MapInputGiven and tracks one gesture at a time, from its first input
 * until InputUp. A gesture that starts with InputDown can become a drag once it moves far enough;
 * lifting then selects the object only if no drag took place. Presses and selection are shown by
 * firing animator triggers on the objects.
 */
namespace GubboRun.Game;

/// <summary>Tells taps from drags on a map, and shows presses and the selection through the objects' animators.</summary>
public class MapController : Component
{
    const string Press = "Press";
    const string Release = "Release";
    const string DefaultState = "DefaultState";

    public static MapController? instance;

    public SceneObject? PressedObject;

    /// <summary>The selected object.</summary>
    public SceneObject? PreviouslyPressedObject;

    public float DragThreshold;

    /// <summary>The input that began the present gesture.</summary>
    public MapInput previousInput;

    public Vector2 inputStartPos;
    public Vector2 previousInputPosition;
    public bool movingMapCamera;

    public enum MapInput
    {
        None = 0,
        InputDown = 1,
        InputUp = 2,
        InputMoving = 3,
    }

    public void MapInputGiven(MapInput input, Vector3 inputPos, SceneObject? objectInput)
    {
        if (input == MapInput.InputUp)
        {
            // Handled before the reset below, because ReleaseOn still needs to know whether the
            // gesture was a drag.
            if (objectInput.Exists)
                ReleaseOn(objectInput);
            movingMapCamera = false;
            previousInput = MapInput.None;
            return;
        }

        var position = inputPos.AsVector2();
        if (previousInput == MapInput.None)
            (previousInput, inputStartPos, previousInputPosition) = (input, position, position);
        // A gesture that began with movement, not a press, is ignored until the input is lifted.
        if (previousInput != MapInput.InputDown)
            return;

        if (input == MapInput.InputMoving)
        {
            previousInputPosition = position;
            var moved = Vector2.Abs(inputStartPos - position);
            // Each axis is measured from the start point on its own. With a threshold of 10, a
            // move of 8 by 8 is still a tap and 11 by 0 is a drag. Once set, the flag lasts until
            // InputUp, even if the finger returns.
            movingMapCamera |= moved.X > DragThreshold || moved.Y > DragThreshold;
        }
        else if (objectInput.Exists)
        {
            PressedObject = objectInput;
            Trigger(objectInput, Press);
        }
    }

    protected override void OnCreate()
    {
        if (instance.Exists)
            Log.WriteError("multiple instances of MapController");
        instance = this;
    }

    static void Trigger(SceneObject target, string trigger) => target.Get<Animator>()?.SetTrigger(trigger);

    void ReleaseOn(SceneObject target)
    {
        if (movingMapCamera)
        {
            PressedObject = target;
            // A drag never changes the selection: the object goes back to its selected or its
            // default look.
            Trigger(target, target == PreviouslyPressedObject ? Release : DefaultState);
        }
        else if (target == PressedObject)
        {
            // Only a tap lifted on the object it pressed selects it, and the object selected
            // before drops to its default look.
            Trigger(target, Release);
            if (PreviouslyPressedObject.Exists && PreviouslyPressedObject != target)
                Trigger(PreviouslyPressedObject, DefaultState);
            PreviouslyPressedObject = target;
        }
    }
}
