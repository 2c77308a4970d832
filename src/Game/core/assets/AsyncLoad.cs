namespace GubboRun.Game;

/// <summary>A request for one asset from an <see cref="AsyncLoadQueue"/>. Requesters keep it and poll <see cref="isDone"/>.</summary>
public class AsyncLoad(string? path, byte cost)
{
    internal const byte Queued = 0;
    internal const byte Requested = 1;
    internal const byte Finished = 2;

    public string path = path ?? "";
    public AssetRequest? request;

    /// <summary>Null until done, and afterwards when the bundle has nothing at the path.</summary>
    public object? asset;

    /// <summary>The type that the asset has to be; null takes it as it is stored.</summary>
    public Type? typeOverride;

    public byte started;

    /// <summary>The request's weight in the queue's limits; 0 is not limited.</summary>
    public byte cost = cost;

    public int frameDone;

    public bool isDone => started == Finished;

    public byte Cost => cost;

    /// <summary>The root of the loaded template.</summary>
    public Transform? transform => asset as Transform ?? (asset as SceneObject)?.Transform;

    public void Start(Bundle bundle) => request = bundle.LoadAsync(path);

    internal void Complete()
    {
        started = Finished;
        asset = typeOverride is null ? request?.Asset : ResLoadBase.As(typeOverride, request?.Asset);
        request = null;
        frameDone = Log.FrameCount;
    }

    /// <summary>A path with its hash worked out once.</summary>
    public readonly struct DictKey(int hash, string path)
    {
        public readonly int hash = hash;
        public readonly string path = path;

        public DictKey(string path)
            : this(path.GetHashCode(), path)
        {
        }
    }

    public sealed class Comparer : IEqualityComparer<DictKey>
    {
        public bool Equals(DictKey x, DictKey y) => x.hash == y.hash && x.path == y.path;

        public int GetHashCode(DictKey obj) => obj.hash;
    }
}
