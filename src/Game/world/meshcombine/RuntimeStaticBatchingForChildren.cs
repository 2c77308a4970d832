/*
 * Picks objects from the direct children, groups their renderers by material and passes the filled
 * request to a nested combiner. That combiner's HandleMeshComponent is empty, so renderers offered
 * to it later add nothing to the choice. MyTransform is set in OnCreate, which has to run before
 * either batch method.
 */
namespace GubboRun.Game;

/// <summary>Batches chosen children that never move, so that they are drawn together.</summary>
public class RuntimeStaticBatchingForChildren : Component
{
    public Transform MyTransform = null!;

    public void StaticBatchObjects() => Batch(MyTransform.Children.ToArray().Select(ModelOf));

    /// <summary>
    /// A child with a RuntimeStaticBatchGroup gives just the objects listed there, and none if its
    /// groups are empty. The fallback to its model applies only when the component is missing.
    /// </summary>
    public void StaticBatchObjectsAdvanced() => Batch(MyTransform.Children.ToArray().SelectMany(static child =>
        child.Get<RuntimeStaticBatchGroup>()?.groups.SelectMany(static group => group.objects) ?? [ModelOf(child)]));

    protected override void OnCreate() => MyTransform = Transform;

    static Transform ModelOf(Transform child) => child.ChildCount > 0 ? child.GetChild(0) : child;

    void Batch(IEnumerable<Transform> objects)
    {
        var request = new MeshCombiner.CombineGroupList(MyTransform);
        foreach (var chosen in objects)
        {
            if (chosen.Exists && chosen.Get<MeshRenderer>() is { Mesh: not null, Material: { } material } renderer)
                request.GetGroup(material, MyTransform).Add(renderer);
        }
        (Get<ChosenMeshCombiner>() ?? SceneObject.Add<ChosenMeshCombiner>()).CombineMeshes(request);
    }

    /// <summary>Merges only what is in the request already.</summary>
    sealed class ChosenMeshCombiner : MeshCombiner
    {
        public override void HandleMeshComponent(MeshRenderer renderer, CombineGroupList groupList)
        {
        }
    }
}
