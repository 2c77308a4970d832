namespace GubboRun.Desktop;

/// <summary>
/// The device's copies of assets. Assets keep their data, so a copy that has gone unused for a while is freed and made again on
/// demand; that also covers assets which were dropped without being destroyed.
/// </summary>
sealed class DeviceCache<TAsset, TCopy>(Func<TAsset, TCopy> create, int idleFramesKept)
    where TAsset : Asset
    where TCopy : IDisposable
{
    const int FramesBetweenSweeps = 30;

    readonly Dictionary<TAsset, (TCopy Copy, int Version, long LastUsed)> entries = [];
    long frame;

    public TCopy Get(TAsset asset, int version = 0)
    {
        if (!entries.TryGetValue(asset, out var entry) || entry.Version != version)
        {
            Free(asset);
            entry.Copy = create(asset);
        }

        entries[asset] = (entry.Copy, version, frame);
        return entry.Copy;
    }

    public void Free(TAsset asset)
    {
        if (entries.Remove(asset, out var entry))
            entry.Copy.Dispose();
    }

    public void EndFrame()
    {
        if (++frame % FramesBetweenSweeps != 0)
            return;

        foreach (var (asset, entry) in entries)
        {
            if (!asset.Exists || frame - entry.LastUsed > idleFramesKept)
                Free(asset);
        }
    }
}
