namespace GubboRun.Game;

/// <summary>Work on a thread of its own, whose result the main thread collects by polling <see cref="Update"/>.</summary>
public class ThreadedJob
{
    readonly Lock m_Handle = new();
    bool m_IsDone;
    volatile bool abortRequested;

    /// <summary>The lock also publishes whatever the worker wrote before it finished.</summary>
    public bool IsDone
    {
        get
        {
            lock (m_Handle)
                return m_IsDone;
        }
        set
        {
            lock (m_Handle)
                m_IsDone = value;
        }
    }

    /// <summary>A long thread function should look at this now and then: a thread cannot be stopped from outside.</summary>
    protected bool AbortRequested => abortRequested;

    public virtual void Start() => Worker.Start(GetType().Name, Run);

    public virtual void Abort() => abortRequested = true;

    /// <summary>Runs <see cref="OnFinished"/> on every call once the work is done, so stop polling after the first true.</summary>
    public virtual bool Update()
    {
        if (!IsDone)
            return false;

        OnFinished();
        return true;
    }

    protected virtual void ThreadFunction()
    {
    }

    protected virtual void OnFinished()
    {
    }

    void Run()
    {
        ThreadFunction();
        IsDone = true;
    }
}
