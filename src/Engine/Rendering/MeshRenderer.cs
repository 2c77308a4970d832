namespace GubboRun.Engine;

/// <summary>Draws a mesh at its object. Renderers that share a mesh and a material are drawn in one call.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    protected override Bounds LocalBounds => Mesh?.Bounds ?? default;

    internal override void Submit(DrawCollector view)
    {
        if (!Mesh.Exists || Material is null)
            return;

        view.AddIfSeen(this, Mesh, Material, Material.MainTexture, Transform.LocalToWorld);
    }
}
