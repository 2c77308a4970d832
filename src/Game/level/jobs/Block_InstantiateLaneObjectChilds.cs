namespace JobQueueJobs;

/// <summary>
/// Makes a group's children, one for each step. Their colliders go under the parent's collider holder and their graphics under the
/// parent's graphics, so that the group moves as one.
/// </summary>
public class Block_InstantiateLaneObjectChilds(
    Block block, Transform parent, int parentIndex, bool forEditing, Vector3 colliderLocalScale, Transform? laneObjectPrefab) : LevelJob
{
    public static void FixBoxColliderCenters(List<BoxCollider> listColliders, Transform holder, Vector3 scale)
    {
        listColliders.AddRange(holder.GetAllInChildren<BoxCollider>(false));
        foreach (var box in listColliders)
            box.Center *= new Vector3(Maths.Sign(scale.X), Maths.Sign(scale.Y), Maths.Sign(scale.Z));
        listColliders.Clear();
    }

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        var record = block.MyBlockTemplate.LaneObjects[parentIndex];
        if (!laneObjectPrefab.Exists)
        {
            Log.WriteError($"Chid laneObject not found with type: {record.ChildObjectType}. Creating empty objects.");
            for (var i = 0; i < record.ChildObjectCount; i++)
                block.LaneObjectsHolder.SceneObject.AddChild("Missing");
            return UPDATE_STATUS.Done;
        }

        if (record.ChildObjectCount > 0)
            AddChild(laneObjectPrefab, record);
        return Advance(record.ChildObjectCount);
    }

    /// <summary>Undoes a negative scale for an object's colliders, leaving their boxes where its mirrored graphics are.</summary>
    internal static void UnmirrorColliders(LaneObject laneObject, Vector3 signs)
    {
        if (signs == Vector3.One || !laneObject.MyColliderHolder.Exists)
            return;

        laneObject.MyColliderHolder.LocalScale = signs;
        if (laneObject.RampCollider.Exists)
            laneObject.RampCollider.LocalScale = signs;
        FixBoxColliderCenters([], laneObject.MyColliderHolder, signs);
    }

    void AddChild(Transform template, in BlockInfo.LaneObject record)
    {
        var group = parent.Get<LaneObject>()!;
        var child = Template.Copy(template, group.MyColliderHolder).Get<LaneObject>()!;
        child.Setup(block, Index, record, isChild: true, group);
        block.SetupLaneObject(
            forEditing, child.Transform, record, parentIndex, block.MyBlockTemplate.Site, RandomIndex, block.MyBlockPromise.speed, true,
            Index);
        group.SetChild(Index, child);
        if (child.LaneObjectGraphics.Exists)
            child.LaneObjectGraphics.SetParent(group.LaneObjectGraphics);
        UnmirrorColliders(child, colliderLocalScale);
    }
}
