namespace GubboRun.Engine;

/// <summary>The part of the UI's input that the game supplies. The event system beside it runs it once a frame.</summary>
public abstract class UiInputModule : Component
{
    public virtual bool IsSupported() => true;

    public virtual bool ShouldActivate() => IsActiveAndEnabled;

    public abstract void Process();

    /// <summary>Tells the objects that a finger leaves and those that it enters. Ancestors of both are told nothing.</summary>
    protected static void MovePointerTo(PointerEvent pointer, SceneObject? target)
    {
        var left = pointer.Entered.Exists ? pointer.Entered.Transform : null;
        var entered = target.Exists ? target.Transform : null;
        pointer.Entered = target;
        for (var node = left; node is not null && !IsWithin(entered, node); node = node.Parent)
            UiEvents.Send(node.SceneObject, UiMessage.Exit, pointer);
        for (var node = entered; node is not null && !IsWithin(left, node); node = node.Parent)
            UiEvents.Send(node.SceneObject, UiMessage.Enter, pointer);
    }

    static bool IsWithin(Transform? node, Transform ancestor)
    {
        while (node is not null && node != ancestor)
            node = node.Parent;
        return node is not null;
    }
}
