using JobQueueJobs;

namespace GubboRun.Game;

/// <summary>
/// Merges many small static meshes into a few large ones for each material. Meshes are read and handed back on the main thread,
/// a little each frame; the arithmetic in between runs on a worker.
/// </summary>
public partial class MeshCombiner : Component
{
    const int MaxOutputVertices = 19999;

    /// <summary>Outputs are kept short along the road, so that they can be culled in pieces.</summary>
    const float MaxOutputLength = 210f;

    public int CombineGroupIdCounter;
    public float fractionOfDeltaTimeAllowed = 0.2f;
    public float minSecondsPerFrame = 0.003f;
    public float maxSecondsPerFrame = 0.01f;
    public bool editorCombineEverythingBelow;

    [NotCopied]
    public JobQueue jobQueue = null!;

    /// <summary>Adds a mesh that has no scene object, placed relative to the parent. The parent's scale is not applied.</summary>
    public static bool AddMeshToCombineList(
        CombineGroupList groupList, Vector3 position, Quaternion rotation, Vector3 scale, Transform parent, Mesh? mesh, Material? material)
    {
        if (!mesh.Exists || !material.Exists)
            return false;

        var placement = Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(parent.Rotation * rotation)
            * Matrix4x4.CreateTranslation(parent.Position + parent.Rotation * position);
        groupList.GetGroup(material, parent).ListSourceMeshData.Add(new() { Position = position, Mesh = mesh, LocalToWorldMatrix = placement });
        return true;
    }

    /// <summary>Adds copies of the meshes in a hierarchy as they stand now. Its renderers stay as they are.</summary>
    public static void AddMeshesToCombineList(CombineGroupList groupList, Transform source)
    {
        foreach (var renderer in source.GetAllInChildren<MeshRenderer>())
        {
            if (!renderer.Mesh.Exists || !renderer.Material.Exists)
                continue;

            groupList.GetGroup(renderer.Material, groupList.Parent).ListSourceMeshData.Add(new()
            {
                Position = renderer.Transform.Position,
                Mesh = renderer.Mesh,
                LocalToWorldMatrix = renderer.Transform.LocalToWorld,
            });
        }
    }

    /// <summary>
    /// What stands still is merged into long pieces of the street, road and tunnels included, and these stay in the picture near the
    /// eye: leaving one out where the camera brushes it would open a hole in the world. A moving object's drawing leaves the picture
    /// there like any other.
    /// </summary>
    public static void InstantiateMeshOutput(MeshCombineOutput output, CombineGroup group)
    {
        var merged = group.ParentTransform.SceneObject.AddChild("MeshCombineGroup");
        merged.Add<MeshRenderer>(renderer => (renderer.Material, renderer.StaysNearEye) = (group.Material, group.FirstOneIsParent != 1));
        output.ParentTransform = merged.Transform;
        output.GeneratedMesh = new Mesh { Name = $"{group.ParentTransform.SceneObject.Name}, merged" };
    }

    public static void DestroyCombinedMeshes(CombineGroupList groupList)
    {
        foreach (var group in groupList.listGroups)
        {
            foreach (var output in group.ListOutput)
            {
                if (output.GeneratedMesh.Exists)
                    output.GeneratedMesh.Destroy();
                output.GeneratedMesh = null;
            }
        }
    }

    /// <summary>Starts a request. The caller polls its <see cref="CombineGroupList.Done"/>, and keeps its parents in place until then.</summary>
    public void CombineMeshes(CombineGroupList groupList)
    {
        groupList.Id = ++CombineGroupIdCounter;
        groupList.meshCombiner = this;
        jobQueue.AddToQueue(new MeshCombiner_GatherMeshes(this, groupList), false);
    }

    /// <summary>Decides whether a mesh found under the request's parent is merged.</summary>
    public virtual void HandleMeshComponent(MeshRenderer renderer, CombineGroupList groupList)
    {
        if (renderer.Enabled && HasMeshAndMaterial(renderer))
            groupList.GetGroup(renderer.Material!, groupList.Parent).Add(renderer);
    }

    public virtual void SortCombineGroup(CombineGroup group) =>
        group.ListSourceMeshData.Sort(static (a, b) => a.Position.Z.CompareTo(b.Position.Z));

    public virtual void OutputDoneMeshDataSet(MeshCombineOutput output, CombineGroupList groupList)
    {
    }

    // The three steps below run on the worker, and must not touch the scene.
    public virtual bool BeginNewOutput_Threaded(MeshCombineOutput output, int vertsNext) =>
        vertsNext + output.VertexCount > MaxOutputVertices
        || output.boundsCalculator.BoundsMaxZ - output.boundsCalculator.BoundsMinZ >= MaxOutputLength;

    public virtual void OutputDone_Threaded(MeshCombineOutput output, CombineGroupList groupList)
    {
    }

    public virtual Vector2 GetDefaultUv_Threaded(MeshCombineOutput output, int listIndex) => Mesh.Untextured;

    protected static bool HasMeshAndMaterial(MeshRenderer renderer)
    {
        if (renderer.Mesh.Exists && renderer.Material.Exists)
            return true;

        var problem = renderer.Mesh.Exists ? "MeshRenderer without material found " : "Null sharedMesh ";
        Log.WriteError(problem + Tools.getFullPath(renderer.Transform));
        return false;
    }

    protected virtual void _Awake()
    {
    }

    protected override void OnCreate()
    {
        jobQueue = new JobQueue();
        _Awake();
    }

    protected override void OnFrame() =>
        jobQueue.Update(Math.Clamp(Time.UnscaledDelta * fractionOfDeltaTimeAllowed, minSecondsPerFrame, maxSecondsPerFrame));
}
