/*
 * Copies a template into the scene as a queued job: Update waits for the load if there is one,
 * picks parent and scale, and lets Create place the copy. Both factory methods only feed the
 * constructor, one with a load and one with a template in hand. The result ends up in instance,
 * and onDone gets the job itself.
 */
namespace ResLoadJobs;

/// <summary>Creates one instance of a template, after waiting for its load if there is one.</summary>
public sealed class InstantiatePrefab(
    AsyncLoad? asyncLoad,
    Transform? prefab,
    Transform? parent,
    Vector3 position,
    Vector3 scale,
    Quaternion rotation,
    bool localPosition,
    bool usePrefabScale) : JobQueue.JobBase
{
    public Transform? prefab = prefab;
    public Transform? instance;
    public Action<InstantiatePrefab>? onDone;

    public static InstantiatePrefab LoadAndInstantiate(
        AsyncLoad? asyncLoad, Transform? parent, Vector3 position, Quaternion rotation, Vector3 scale, bool usePrefabScale, bool localPosition) =>
        new(asyncLoad, null, parent, position, scale, rotation, localPosition, usePrefabScale);

    public static InstantiatePrefab Instantiate(
        Transform? prefab, Transform? parent, Vector3 position, Quaternion rotation, Vector3 scale, bool usePrefabScale, bool localPosition) =>
        new(null, prefab, parent, position, scale, rotation, localPosition, usePrefabScale);

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        if (asyncLoad is { isDone: false })
            return UPDATE_STATUS.AsyncLoad;

        if (asyncLoad is not null)
            prefab = asyncLoad.transform;

        // A parent that has gone counts as none, so the copy is still made.
        if (prefab.Exists)
            instance = Create(prefab, parent.Exists ? parent : null, usePrefabScale ? prefab.LocalScale : scale);
        else if (!ResLoadBase.ExpectResourceLoadFail())
            Log.WriteError("no prefab to instantiate");

        // Also runs when nothing was created, so a handler has to expect a null instance.
        onDone?.Invoke(this);
        return UPDATE_STATUS.Done;
    }

    Transform Create(Transform template, Transform? under, Vector3 wantedScale)
    {
        if (localPosition)
        {
            var local = Template.Copy(template, under);
            local.LocalPosition = position;
            local.LocalRotation = rotation;
            local.LocalScale = wantedScale;
            return local;
        }

        var placed = Template.Copy(template, position, rotation, under);
        // The wanted scale is in world terms here, so it goes through the parent's inverse: under
        // an unrotated parent of scale 2, a wanted 1 becomes a local 0.5.
        placed.LocalScale = under is null ? wantedScale : Vector3.TransformNormal(wantedScale, under.WorldToLocal);
        return placed;
    }
}
