/*
 * Waits for the load, then copies its template, scales it, attaches it and hands it to the setter,
 * which is not called when the template is missing or the parent has gone.
 */
namespace ResLoadJobs;

/// <summary>Creates a loaded template under a parent, unless that parent has gone in the meantime.</summary>
public sealed class PrefabLoad(AsyncLoad asyncLoad, Transform? parentObject, Vector3 localScale, Action<Transform>? targetParamaterSetter)
    : JobQueue.JobBase
{
    /// <summary>
    /// Noted at the start because Exists is false both for no parent and for one that has gone;
    /// only the first still gets a copy.
    /// </summary>
    readonly bool parentWasGiven = parentObject is not null;

    public PrefabLoad(AsyncLoad asyncLoad, Transform? parentObject, Action<Transform>? targetParamaterSetter)
        : this(asyncLoad, parentObject, Vector3.One, targetParamaterSetter)
    {
    }

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        if (!asyncLoad.isDone)
            return UPDATE_STATUS.AsyncLoad;

        if (asyncLoad.transform is not { } prefab)
        {
            Log.WriteError("Prefab not found");
        }
        else if (!parentWasGiven || parentObject.Exists)
        {
            var instance = Template.Copy(prefab);
            instance.LocalScale = localScale;
            instance.SetParent(parentObject, keepWorldPose: false);
            targetParamaterSetter?.Invoke(instance);
        }

        return UPDATE_STATUS.Done;
    }
}
