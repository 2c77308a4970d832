namespace ResLoadJobs;

/// <summary>Fills a pool up to a number of free items, one item a step, loading its template first if it has none.</summary>
public sealed class PopulateObjectPool(
    string? prefabPath,
    AsyncLoad? loadPrefab,
    ObjectPool pool,
    Transform? defaultParent,
    short ensureItemsAvailable,
    int id,
    byte resourcesIndex) : JobQueue.JobBase
{
    const byte Starting = 0;
    const byte WaitingForTemplate = 1;
    const byte AddingAfterLoad = 2;
    const byte ToppingUp = 254;
    const byte Finished = 255;

    int countToAdd;

    public override UPDATE_STATUS Update(JobQueue jobQueue) => State switch
    {
        Starting => pool.PrefabSet ? StartToppingUp() : RequestTemplate(),
        WaitingForTemplate => TakeTemplate(),
        AddingAfterLoad or ToppingUp => AddItem(),
        _ => UPDATE_STATUS.Done,
    };

    UPDATE_STATUS StartToppingUp()
    {
        countToAdd = ensureItemsAvailable - pool.CountAvailable();
        if (countToAdd <= 0)
            return UPDATE_STATUS.Done;

        State = ToppingUp;
        return AddItem();
    }

    UPDATE_STATUS RequestTemplate()
    {
        countToAdd = ensureItemsAvailable;
        prefabPath = loadPrefab?.path ?? prefabPath;
        loadPrefab ??= ResLoadBase.LoadBundleAssetAsync(prefabPath!, ResLoadBase.PrefabExtension, resourcesIndex, 1);
        State = WaitingForTemplate;
        return UPDATE_STATUS.CallAgain;
    }

    UPDATE_STATUS TakeTemplate()
    {
        if (!loadPrefab!.isDone)
            return UPDATE_STATUS.AsyncLoad;

        if (loadPrefab.transform is not { } effectPrefab)
        {
            Log.WriteError("Prefab not found " + prefabPath);
            return UPDATE_STATUS.Done;
        }

        State = AddingAfterLoad;
        pool.SetPrefab(effectPrefab);
        pool.DefaultParent = defaultParent;

        // Each pool parks its items in a column of its own, behind the start and off to the side.
        pool.DefaultPosition = new Vector3(-60f, 0f, -10f - 10f * id);
        pool.DefaultPositionOffsetPerItem = new Vector3(0f, 2f, 0f);
        return Index < countToAdd ? UPDATE_STATUS.CallAgain : UPDATE_STATUS.Done;
    }

    UPDATE_STATUS AddItem()
    {
        // The loader's queue outlives scenes, and with its parent the pool's owner has gone too.
        if (defaultParent is not null && !defaultParent.Exists)
            return UPDATE_STATUS.Done;

        pool.AddItemToPool(disableAndMove: true);
        if (++Index < countToAdd)
            return UPDATE_STATUS.CallAgain;

        State = Finished;
        return UPDATE_STATUS.Done;
    }
}
