namespace GubboRun.Engine;

/// <summary>One draw call: a mesh, drawn for a run of the frame's instances.</summary>
public record struct DrawBatch(Mesh Mesh, Material Material, Texture? Texture, BlendMode Blend, bool Mirrored)
{
    public int FirstInstance { get; set; }
    public int InstanceCount { get; set; }

    /// <summary>How far from the camera its first instance is.</summary>
    public float Distance { get; set; }

    internal readonly bool CanJoin(in DrawBatch other) =>
        Mesh == other.Mesh && Material == other.Material && Texture == other.Texture && Blend == other.Blend && Mirrored == other.Mirrored;
}
