/*
 * Works in two passes: LoadLaneObject fills a slot from the cache or gives it a new or shared
 * load, and once that is done LoadDoneLaneObject takes the template out and caches it.
 */
namespace JobQueueJobs;

/// <summary>Loads the lane objects of one block. Slots that need the same template share a load.</summary>
public sealed class MultiPrefabLoaderInt32(int count)
{
    const int NoKey = -1;

    public readonly Transform?[] prefabs = new Transform?[count];
    public readonly AsyncLoad?[] resourceRequests = new AsyncLoad?[count];
    public readonly Int32SmallDictionary<AsyncLoad> ongoingLoads = new(count);

    public void LoadLaneObject(int index, Enums.Site site, Enums.LaneObjectType objectType, bool usesSharedAsset, int assetIndex)
    {
        prefabs[index] = ResLoad.GetLaneObjectCached(site, objectType, usesSharedAsset, assetIndex);
        if (prefabs[index] is not null)
            return;

        // The site is not part of the key, so loads of two sites must not overlap in one loader.
        var key = (int)ResLoad.LaneObjectKey(objectType, usesSharedAsset, assetIndex);
        resourceRequests[index] = ongoingLoads.Get(key);
        if (resourceRequests[index] is null)
            ongoingLoads.Add(key, resourceRequests[index] = ResLoad.GetLaneObjectAsync(site, objectType, usesSharedAsset, assetIndex));
    }

    public Transform? LoadDoneLaneObject(int index, Enums.Site site, Enums.LaneObjectType objectType, bool usesSharedAsset, int assetIndex)
    {
        prefabs[index] = resourceRequests[index]?.transform;
        // Remove finds a shared key only once: if slots 0 and 3 share a load, the first to come
        // caches the template and the other gets -1 and skips that.
        if (ongoingLoads.Remove((int)ResLoad.LaneObjectKey(objectType, usesSharedAsset, assetIndex), NoKey) >= 0)
            ResLoad.AddLaneObjectCached(site, objectType, usesSharedAsset, assetIndex, prefabs[index]);

        return prefabs[index];
    }
}
