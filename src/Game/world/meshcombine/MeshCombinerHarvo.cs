namespace GubboRun.Game;

/// <summary>The level's combiner. It leaves live lane objects alone, and allows for the world's bend when meshes are culled.</summary>
public class MeshCombinerHarvo : MeshCombiner
{
    public const string NeverMergeTag = "NoAtlas";

    static readonly Vector3 BendAllowance = new(12f, 12f, 1f);

    /// <summary>Adds a template's mesh to a planned block without creating an object. On false the caller has to create one.</summary>
    public static bool AddMeshToCombineList(
        Vector3 position, Quaternion rotation, Vector3 scale, BlockPromise blockPromise, MeshRenderer? renderer)
    {
        var block = blockPromise.Block!;
        return renderer.Exists
            && AddMeshToCombineList(block.meshCombineGroupList!, position, rotation, scale, block.Transform, renderer.Mesh, renderer.Material);
    }

    public override void HandleMeshComponent(MeshRenderer renderer, CombineGroupList groupList)
    {
        if (renderer.Get<LaneObject>().Exists || renderer.GetInParent<LaneObject>().Exists || renderer.SceneObject.Tag == NeverMergeTag)
            return;

        var owner = FindLaneObjectAbove(renderer.Transform, groupList.Parent);
        if (!owner.Exists || !owner.IsMovingObject())
            base.HandleMeshComponent(renderer, groupList);
        else if (owner.GroupParent && owner.LaneObjectGraphics == renderer.Transform && renderer.Enabled && HasMeshAndMaterial(renderer))
            AddMovingGroup(owner, renderer, groupList);
    }

    public override void OutputDoneMeshDataSet(MeshCombineOutput output, CombineGroupList groupList)
    {
        var mesh = output.GeneratedMesh!;
        mesh.Bounds = new Bounds(mesh.Bounds.Center, mesh.Bounds.Size * BendAllowance);
    }

    static LaneObject? FindLaneObjectAbove(Transform start, Transform root)
    {
        for (var ancestor = start.Parent; ancestor.Exists && ancestor != root; ancestor = ancestor.Parent)
        {
            if (ancestor.Get<LaneObject>() is { } laneObject)
                return laneObject;
        }
        return null;
    }

    /// <summary>A moving group becomes one mesh under its graphics, if all of it has the same material.</summary>
    static void AddMovingGroup(LaneObject parent, MeshRenderer graphics, CombineGroupList groupList)
    {
        var group = new CombineGroup(graphics.Transform, graphics.Material!) { FirstOneIsParent = 1 };
        group.Add(graphics);
        foreach (var (index, child) in parent.MyChildObjects.Index())
        {
            if (!child.Exists)
            {
                Log.WriteError(
                    $"Null child at index {index} of {Tools.getFullPath(parent.Transform)} type {parent.ObjectType} groupType {parent.GroupType}");
                continue;
            }

            var renderer = child.LaneObjectGraphics.Get<MeshRenderer>();
            if (!renderer.Exists || !renderer.Mesh.Exists || renderer.Material != group.Material)
                return;
            group.Add(renderer);
        }
        groupList.listGroups.Add(group);
    }
}
