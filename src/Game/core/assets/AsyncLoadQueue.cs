namespace GubboRun.Game;

/// <summary>Owns one bundle, starts a few of its loads after each frame and completes them strictly in request order.</summary>
public class AsyncLoadQueue(string bundleName)
{
    /// <summary>The most cost units in flight at once.</summary>
    public int maxSimultaneous = 15;

    /// <summary>The most cost units started after one frame.</summary>
    public int maxPerFrame = 5;

    public int countOngoing;

    /// <summary>The current batch in request order; emptied once all of it is done.</summary>
    public readonly List<AsyncLoad> listLoads = new(15);

    public Bundle? myBundle;
    public readonly string bundleName = bundleName;
    public bool loadAttempted;
    public readonly Dictionary<AsyncLoad.DictKey, AsyncLoad> asyncLoadCache = new(25, new AsyncLoad.Comparer());

    /// <summary>Opens the bundle. The game cannot run without it, so a failure quits.</summary>
    public void Startup()
    {
        if (myBundle is not null || loadAttempted)
            return;

        loadAttempted = true;
        myBundle = Bundles.Open(bundleName);
        if (myBundle is null)
        {
            Log.WriteError("Failed to load assetBundle " + bundleName);
            MainBase.quit();
        }
    }

    public AsyncLoad GetAsyncLoad(string path, byte cost, bool allowCache)
    {
        var key = new AsyncLoad.DictKey(path);
        if (asyncLoadCache.TryGetValue(key, out var load))
            return load;

        load = new AsyncLoad(path, cost);
        listLoads.Add(load);
        if (allowCache)
            asyncLoadCache.Add(key, load);

        return load;
    }

    public void StartQueuedLoads()
    {
        if (myBundle is null || countOngoing >= listLoads.Count || countOngoing >= maxSimultaneous)
            return;

        var startedNow = 0;
        foreach (var load in listLoads)
        {
            if (load.started != AsyncLoad.Queued)
                continue;

            load.started = AsyncLoad.Requested;
            load.Start(myBundle);
            countOngoing += load.cost;
            startedNow += load.cost;
            if (countOngoing >= maxSimultaneous || startedNow >= maxPerFrame)
                return;
        }
    }

    public void CompleteFinishedLoads()
    {
        foreach (var load in listLoads)
        {
            if (load.isDone)
                continue;

            // Later loads wait for this one even if they have arrived: numbered templates rely on the order.
            if (load.request is not { IsDone: true })
                return;

            load.Complete();
            countOngoing -= load.cost;
        }

        listLoads.Clear();
        countOngoing = 0;
    }

    public void ClearCache() => asyncLoadCache.Clear();
}
