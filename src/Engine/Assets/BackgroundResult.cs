namespace GubboRun.Engine;

/// <summary>A value made on a pool thread, or at once in lockstep. Either way it shows as done only from the next frame on.</summary>
sealed class BackgroundResult<T> where T : class
{
    readonly Task<T?> work;
    readonly int requestFrame = Time.FrameCount;

    public BackgroundResult(Func<T?> make, bool inBackground) =>
        work = inBackground && !Worker.IsLockstep ? Task.Run(() => Guarded(make)) : Task.FromResult(Guarded(make));

    public bool IsDone => work.IsCompleted && Time.FrameCount != requestFrame;
    public T? Result => work.IsCompleted ? work.Result : null;

    static T? Guarded(Func<T?> make)
    {
        try
        {
            return make();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            return null;
        }
    }
}
