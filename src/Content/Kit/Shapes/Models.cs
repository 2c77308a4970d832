namespace GubboRun.Content;

/// <summary>Puts meshes on scene objects. The material is <see cref="Materials.World"/> unless another is given.</summary>
public static class Models
{
    /// <summary>Shows a mesh on the object itself.</summary>
    public static MeshRenderer AddMesh(this SceneObject target, Mesh mesh, Material? material = null) =>
        target.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (mesh, material ?? Materials.World));

    public static MeshRenderer AddMesh(this SceneObject target, Shape shape, Material? material = null) =>
        target.AddMesh(shape.Build(target.Name, bends: material?.Shader != Shader.Backdrop), material);

    /// <summary>Adds a child that shows a mesh, on its parent's layer, and returns the child.</summary>
    public static SceneObject AddModel(
        this SceneObject parent, string name, Mesh mesh, Material? material = null, Xyz at = default, Xyz turn = default) =>
        parent.AddPivot(name, at, turn).AddMesh(mesh, material).SceneObject;

    public static SceneObject AddModel(
        this SceneObject parent, string name, Shape shape, Material? material = null, Xyz at = default, Xyz turn = default) =>
        parent.AddPivot(name, at, turn).AddMesh(shape, material).SceneObject;

    /// <summary>Keeps a model out of its block's merged mesh, which would take it in if it were hidden at the time.</summary>
    public static Transform Unmerged(this SceneObject model)
    {
        model.Tag = MeshCombinerHarvo.NeverMergeTag;
        return model.Transform;
    }

    /// <summary>
    /// Keeps every drawing of a template in the picture while it reaches in front of the camera's near plane, where all else leaves
    /// it: for the road and what is built with it, which the camera must keep out of.
    /// </summary>
    public static SceneObject StaysNearEye(this SceneObject root)
    {
        foreach (var drawing in root.GetAllInChildren<Renderer>(includeInactive: true))
            drawing.StaysNearEye = true;
        return root;
    }

    /// <summary>Adds an empty child on its parent's layer: a joint, a holder or a marker.</summary>
    public static SceneObject AddPivot(this SceneObject parent, string name, Xyz at = default, Xyz turn = default)
    {
        var child = parent.AddChild(name);
        child.Layer = parent.Layer;
        child.Transform.LocalPosition = at;
        child.Transform.LocalEulerAngles = turn;
        return child;
    }
}
