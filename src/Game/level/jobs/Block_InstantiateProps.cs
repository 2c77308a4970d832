namespace JobQueueJobs;

/// <summary>Places a block's scenery, one prop for each step. A prop that can be merged never becomes an object.</summary>
public class Block_InstantiateProps(BlockPromise blockPromise, bool forEditing) : BlockJob(blockPromise)
{
    const byte Starting = 0, Placing = 1;

    MultiPrefabLoader multiLoader = null!;
    bool combineOnly;

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        var props = Design.Props;
        if (Index >= props.Length)
            return UPDATE_STATUS.Done;
        if (State == Starting)
            return StartLoads();
        if (!Receive())
            return UPDATE_STATUS.AsyncLoad;

        var record = props[Index];
        if (multiLoader.prefabs[Index] is { } template)
            Place(template, record);
        else
            Log.WriteError(
                $"Prop not found site {Design.Site} objectType {record.PropType} blockId {Design.BlockIdentifier} index {Design.MyIndex}");
        return Advance(props.Length);
    }

    UPDATE_STATUS StartLoads()
    {
        combineOnly = !forEditing && LevelData.MergesMeshes;
        multiLoader = new MultiPrefabLoader(Design.Props.Length);
        for (var i = 0; i < Design.Props.Length; i++)
            multiLoader.LoadProp(i, Design.Site, Design.Props[i].PropType);
        State = Placing;
        return UPDATE_STATUS.CallAgain;
    }

    /// <summary>Takes the current prop's template from its load. False while the load is still running.</summary>
    bool Receive()
    {
        if (multiLoader.prefabs[Index].Exists || multiLoader.resourceRequests[Index] is not { } request)
            return true;
        if (!request.isDone)
            return false;

        var type = Design.Props[Index].PropType;
        var template = multiLoader.prefabs[Index] = request.transform;
        if (multiLoader.ongoingLoads.Remove((short)type, -1) >= 0 && template.Exists)
            ResLoad.AddPropCached(Design.Site, type, template);
        return true;
    }

    void Place(Transform template, in BlockInfo.Prop record)
    {
        var rotation = Quaternion.Euler(record.LocalRotation);
        var prop = template.Get<Prop>()!;
        var spans = SpansTheRoad(template, record, rotation);
        if (combineOnly && prop.CanSkipInstantiate() && !spans && Merge(template, record.LocalPosition, rotation, record.LocalScale))
        {
            if (!record.DisableShadow && prop.Shadow is { ChildCount: > 0 })
                MergeShadow(template, prop.Shadow.GetChild(0), record, rotation);
            return;
        }

        var copy = Template.Copy(prop, Block.PropsHolder);
        copy.Transform.LocalRotation = rotation;
        copy.Transform.LocalPosition = record.LocalPosition;
        copy.Transform.LocalScale = record.LocalScale;
        copy.Init(record);
        if (spans)
        {
            foreach (var drawing in copy.GetAllInChildren<MeshRenderer>(includeInactive: true))
                drawing.SceneObject.Tag = MeshCombinerHarvo.NeverMergeTag;
        }
    }

    /// <summary>
    /// Whether a prop, placed so, reaches over the road from one side to the other, as bunting strung across it does. The camera
    /// rides over the lanes, and high behind a trick it can meet such a thing; merged, it would stay in the picture near the eye as the
    /// road does, and the eye would cut it open or stay behind it at full colour. A drawing of its own fades as the eye nears it and
    /// gives way where it hides the runner. What lies below the road, as the gloom in a hole does, is not over it.
    /// </summary>
    static bool SpansTheRoad(Transform template, in BlockInfo.Prop record, Quaternion rotation)
    {
        if (template.Get<MeshRenderer>() is not { Mesh: { } mesh })
            return false;
        var edge = 1.5f * LevelController.LaneWidth;
        var placed = mesh.Bounds.Transformed(Matrix4x4.CreateScale(record.LocalScale) * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(record.LocalPosition));
        return placed.Min.X < -edge && placed.Max.X > edge && placed.Max.Y > 0f;
    }

    void MergeShadow(Transform template, Transform shadow, in BlockInfo.Prop record, Quaternion rotation)
    {
        var position = record.LocalPosition + (shadow.Position - template.Position) * record.LocalScale;
        Merge(shadow, position, rotation * (shadow.Rotation * Quaternion.Inverse(template.LocalRotation)), record.LocalScale);
    }
}
