namespace GubboRun.Game;

/// <summary>A small scripted animation of one object. Unless a callback says otherwise, the object is destroyed when it ends.</summary>
public abstract class ActionBase
{
    static int lastId;

    // Each callback runs before its stage, and answers whether the stage's default is to run as well.
    public Func<ActionBase, bool>? customAction;
    public Func<ActionBase, bool>? customDone;
    public Func<ActionBase, bool>? customClean;

    public float creationTime;
    public bool done;
    public bool canClean;
    public bool onDoneCalled;
    public bool onCleanCalled;
    public int id;
    public object?[]? data;
    public Transform target = null!;

    public void resetBase()
    {
        done = canClean = onDoneCalled = onCleanCalled = false;
        creationTime = Time.Now;
        id = ++lastId;

        // A reused action must not call back whoever had it before.
        customAction = customDone = customClean = null;
        data = null;
    }

    public abstract void defaultAction();

    public virtual void defaultDone()
    {
    }

    public virtual void defaultClean() => target.SceneObject.Destroy();

    protected void FinishIf(bool finished)
    {
        if (finished)
            done = canClean = true;
    }
}
