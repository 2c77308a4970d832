namespace GubboRun.Engine;

/// <summary>Hit tests, the selection and the delivery of events. It reads no pointer: the game decides what to send and when.</summary>
public class UiEvents : Component
{
    static readonly PointerEvent NoPointer = new();

    [NotCopied]
    readonly List<UiHit> wheelHits = [];

    public static UiEvents? Current { get => field.Exists ? field : null; set; }

    /// <summary>True while keys belong to a text field rather than to the game.</summary>
    public static bool IsTyping => Current?.SelectedField is not null;

    /// <summary>How far a finger moves before it drags, in pixels.</summary>
    public int DragThreshold { get; set; } = 10;

    public SceneObject? Selected { get => field.Exists ? field : null; private set; }

    TextField? SelectedField => Selected?.Get<TextField>() is { IsActiveAndEnabled: true } textField ? textField : null;

    /// <summary>Sends to every enabled handler on the object, and says whether there was one.</summary>
    public static bool Send(SceneObject? target, UiMessage message, PointerEvent? pointer = null)
    {
        bool handled = false;

        // A handler may add components or destroy its object, so the list is read anew each time round.
        for (int i = 0; target.Exists && i < target.Components.Length; i++)
        {
            var component = target.Components[i];
            if (!message.IsFor(component))
                continue;

            handled = true;
            try
            {
                message.Deliver(component, pointer ?? NoPointer);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }

        return handled;
    }

    /// <summary>Sends to the nearest object that takes the message, going up from the given one, and returns it.</summary>
    public static SceneObject? SendUp(SceneObject? start, UiMessage message, PointerEvent? pointer = null)
    {
        var handler = FindHandler(start, message);
        Send(handler, message, pointer);
        return handler;
    }

    public static SceneObject? FindHandler(SceneObject? start, UiMessage message)
    {
        for (var node = start.Exists ? start.Transform : null; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
            {
                if (message.IsFor(component))
                    return node.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Fills the list with what lies under a screen point, the front-most first.</summary>
    public void Raycast(Vector2 point, List<UiHit> hits)
    {
        hits.Clear();
        if (!Box.WholeScreen.Contains(point))
            return;

        var canvases = Canvas.BackToFront;
        for (int i = canvases.Count - 1; i >= 0; i--)
            Raycaster.CollectHits(canvases[i], point, hits);
    }

    public void Select(SceneObject? target)
    {
        var previous = Selected;
        if (target == previous)
            return;

        Selected = target;
        Send(previous, UiMessage.Deselect);
        Send(target, UiMessage.Select);
    }

    /// <summary>Turns the mouse wheel over a screen point, and says whether the UI took it.</summary>
    public bool Wheel(Vector2 point, float notches)
    {
        Raycast(point, wheelHits);
        var front = wheelHits.Count > 0 ? wheelHits[0].SceneObject : null;
        return SendUp(front, UiMessage.Wheel, new PointerEvent { Position = point, WheelNotches = notches }) is not null;
    }

    public void Type(string text) => SelectedField?.Append(text);

    public void Backspace() => SelectedField?.RemoveLast();

    protected override void OnFrame()
    {
        if (Current == this && Get<UiInputModule>() is { Enabled: true } module && module.IsSupported() && module.ShouldActivate())
            module.Process();
    }
}
