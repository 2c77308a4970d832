namespace GubboRun.Engine;

/// <summary>An asynchronous load. It ends on a later frame, perhaps with nothing.</summary>
public sealed class AssetRequest
{
    readonly BackgroundResult<EngineObject> load;

    internal AssetRequest(BackgroundResult<EngineObject> load) => this.load = load;

    public bool IsDone => load.IsDone;
    public EngineObject? Asset => load.Result;

    public T? Get<T>() where T : class => Bundle.As<T>(Asset);
}
