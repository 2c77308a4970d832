namespace GubboRun.Game;

/// <summary>Marks an object inside a template with a global type, such as the hand or the back of a character.</summary>
public class ObjectGlobalInfoBase : Component
{
    public GLOBALTYPE globalType;
    [NotCopied] public Transform myTransform = null!;
    public bool killed;

    public void SetActive()
    {
        killed = false;
        Activate();
    }

    public void SetDeactive()
    {
        killed = true;
        Deactivate();
    }

    public virtual void Activate()
    {
    }

    public virtual void Deactivate()
    {
    }

    protected override void OnCreate() => myTransform = Transform;

    protected override void OnDestroy()
    {
        if (!killed)
            SetDeactive();
    }
}

/// <summary>The marker that the game's templates carry.</summary>
public class ObjectGlobalInfo : ObjectGlobalInfoBase;
