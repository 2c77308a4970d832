namespace GubboRun.Engine;

/// <summary>Draws a sprite in the world, centred on its object in the local XY plane.</summary>
public sealed class SpriteRenderer : Renderer
{
    static readonly Material Default = new(Shader.Unlit) { Name = "Sprite", Blend = BlendMode.Alpha, DoubleSided = true };

    public SpriteRenderer() => Material = Default;

    public Sprite? Sprite { get; set; }

    protected override Bounds LocalBounds => Sprite?.Bounds ?? default;

    internal override void Submit(DrawCollector view)
    {
        if (Sprite is null || Material is null)
            return;

        var toWorld = Matrix4x4.CreateScale(new Vector3(Sprite.WorldSize, 1f)) * Transform.LocalToWorld;
        view.AddIfSeen(this, Mesh.Quad, Material, Sprite.Texture, toWorld);
    }
}
