namespace JobQueueJobs;

/// <summary>Loads the terrain pieces, the lane parts or the props of one block. Slots that need the same template share a load.</summary>
public sealed class MultiPrefabLoader(int count)
{
    // 0 is a valid asset index, so it cannot mark a removed entry.
    const short NoKey = -1;

    public readonly Transform?[] prefabs = new Transform?[count];
    public readonly AsyncLoad?[] resourceRequests = new AsyncLoad?[count];
    public readonly Int16SmallDictionary<AsyncLoad> ongoingLoads = new(count);

    public void LoadTerrain(short index, short assetIndex, Enums.Site site)
    {
        if (NeedsRequest(index, assetIndex, ResLoad.GetSiteTerrainCached(site, assetIndex)))
            Request(index, assetIndex, ThemeInfoAsset.GetSiteTerrainPath(site, assetIndex));
    }

    public void LoadLanePart(short index, short assetIndex, Enums.Site site)
    {
        if (NeedsRequest(index, assetIndex, ResLoad.GetLanePartCached(site, assetIndex)))
            Request(index, assetIndex, ThemeInfoAsset.GetSiteLanePartPath(site, assetIndex));
    }

    public void LoadProp(int index, Enums.Site site, Enums.LaneObjectType objectType)
    {
        if (NeedsRequest(index, (short)objectType, ResLoad.GetPropCached(site, objectType)))
            Request(index, (short)objectType, ThemeInfoAsset.GetPropPath(site, objectType));
    }

    public Transform? LoadDoneTerrain(short index, short assetIndex, Enums.Site site)
    {
        if (TakeIsFirst(index, assetIndex))
            ResLoad.AddSiteTerrainCached(site, assetIndex, prefabs[index]);

        return prefabs[index];
    }

    public Transform? LoadDoneLanePart(short index, short assetIndex, Enums.Site site)
    {
        if (TakeIsFirst(index, assetIndex))
            ResLoad.AddLanePartCached(site, assetIndex, prefabs[index]);

        return prefabs[index];
    }

    bool NeedsRequest(int index, short key, Transform? cached)
    {
        prefabs[index] = cached;
        return cached is null && (resourceRequests[index] = ongoingLoads.Get(key)) is null;
    }

    void Request(int index, short key, string path) => ongoingLoads.Add(key, resourceRequests[index] = ResLoad.RequestTemplate(path));

    /// <summary>Takes a slot's template; true for the first of the slots that shared its load.</summary>
    bool TakeIsFirst(int index, short key)
    {
        prefabs[index] = resourceRequests[index]?.transform;
        return ongoingLoads.Remove(key, NoKey) >= 0;
    }
}
