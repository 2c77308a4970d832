namespace GubboRun.Engine;

/// <summary>Draws a mesh at its object. Renderers that share a mesh and a material are drawn in one call.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>Coins further down the road are further into their turn, so that a row ripples and is never all edge-on at once.</summary>
    const float CoinRadiansPerUnit = 0.17f;

    public Mesh? Mesh { get; set; }

    protected override Bounds LocalBounds => Mesh?.Bounds ?? default;

    internal override void Submit(DrawCollector view)
    {
        if (!Mesh.Exists || Material is null)
            return;

        var toWorld = Transform.LocalToWorld;
        if (Material.Shader == Shader.Coin)
            toWorld = Matrix4x4.CreateRotationY(toWorld.M43 * CoinRadiansPerUnit) * toWorld;
        view.AddIfSeen(Mesh, Material, Material.MainTexture, toWorld, Tint);
    }
}
