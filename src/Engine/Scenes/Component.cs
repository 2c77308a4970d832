namespace GubboRun.Engine;

/// <summary>Behaviour or data on a scene object. The engine calls the steps that a subclass overrides.</summary>
public abstract partial class Component : SceneMember
{
    bool enabled = true;
    bool isCreated;
    bool isEnding;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;

    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>A disabled component gets no steps but stays callable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;

            // Before the creation step, the change simply takes effect there.
            if (isCreated)
                Refresh();
        }
    }

    public bool IsActiveAndEnabled => enabled && !isEnding && SceneObject.ActiveInHierarchy;

    internal ComponentKind Kind => field ??= ComponentKind.Of(GetType());

    /// <summary>Between the enable step and the disable step.</summary>
    internal bool IsRunning { get; private set; }

    internal bool IsStarted { get; private set; }

    private protected override SceneObject Holder => SceneObject;

    public override void DestroyNow()
    {
        if (isEnding)
            return;
        RunDestroyStep();
        SceneObject.Detach(this);
        IsDestroyed = true;
    }

    public override string ToString() => $"{SceneObject} ({GetType().Name})";

    /// <summary>Once, when the object is first active, even if the component is disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, after creation and before the first frame step.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnAfterFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that has had its creation step.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnPause(bool paused)
    {
    }

    /// <summary>Once, after the last frame and before anything is destroyed.</summary>
    protected virtual void OnQuit()
    {
    }

    /// <summary>Runs whichever creation, enable or disable step the present flags call for.</summary>
    internal void Refresh()
    {
        if (!isCreated && !isEnding && SceneObject.ActiveInHierarchy)
        {
            isCreated = true;
            Run(Step.Create);
        }
        if (!SceneObject.ActiveInHierarchy)
            StopAllRoutines();
        if (IsRunning == IsActiveAndEnabled)
            return;
        IsRunning = !IsRunning;
        if (IsRunning)
            StepLists.Add(this);
        else
            StepLists.Remove(this);
        Run(IsRunning ? Step.Enable : Step.Disable);
    }

    internal void RunDestroyStep()
    {
        if (isEnding)
            return;
        isEnding = true;
        Refresh();
        if (isCreated)
            Run(Step.Destroy);
        StopAllRoutines();
    }

    internal void RunStartStep()
    {
        if (IsStarted || !IsRunning)
            return;
        IsStarted = true;
        Run(Step.Start);
    }

    internal void Run(Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Frame: OnFrame(); break;
                case Step.AfterFrame: OnAfterFrame(); break;
                case Step.Create: OnCreate(); break;
                case Step.Enable: OnEnable(); break;
                case Step.Start: OnStart(); break;
                case Step.Disable: OnDisable(); break;
                case Step.Destroy: OnDestroy(); break;
                case Step.Pause or Step.Resume: OnPause(step == Step.Pause); break;
                case Step.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
