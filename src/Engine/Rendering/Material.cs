namespace GubboRun.Engine;

/// <summary>A shader with its values. Materials are shared and compared by identity; only <see cref="Copy"/> makes another.</summary>
public sealed class Material : Asset
{
    static readonly int ColorId = ShaderGlobals.Id("_Color");

    readonly ShaderValues values = new();

    public Material(Shader shader = Shader.Lit)
    {
        Shader = shader;
        Color = Color.White;
    }

    public Shader Shader { get; set; }
    public BlendMode Blend { get; set; }
    public bool DoubleSided { get; set; }

    /// <summary>Off for things that are not part of the road's world, which are then neither bent nor fogged.</summary>
    public bool Bends { get; set; } = true;

    /// <summary>Among see-through materials, and among backdrops, lower orders are drawn first whatever their distance.</summary>
    public int Order { get; set; }

    public Texture? MainTexture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Turns the material's meshes as time passes; none by default.</summary>
    public MeshSpin? Spin { get; set; }

    /// <summary>The value "_Color", which multiplies the vertex colours and the texture.</summary>
    public Color Color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    public Material Copy()
    {
        var copy = new Material(Shader)
        {
            Name = Name,
            Blend = Blend,
            DoubleSided = DoubleSided,
            Bends = Bends,
            Order = Order,
            MainTexture = MainTexture,
            TextureOffset = TextureOffset,
            TextureScale = TextureScale,
            Spin = Spin,
        };
        copy.values.CopyFrom(values);
        return copy;
    }

    public bool HasProperty(ShaderProperty property) => values.Has(property.Id);

    public float GetFloat(ShaderProperty property, float fallback = 0f) => values.Get(property.Id, new Vector4(fallback)).X;

    public bool TryGetFloat(ShaderProperty property, out float value)
    {
        value = GetFloat(property);
        return HasProperty(property);
    }

    public void SetFloat(ShaderProperty property, float value) => values.Set(property.Id, new Vector4(value, 0f, 0f, 0f));

    public Vector4 GetVector(ShaderProperty property) => values.Get(property.Id);

    public void SetVector(ShaderProperty property, Vector4 value) => values.Set(property.Id, value);

    public Color GetColor(ShaderProperty property) => new Color(values.Get(property.Id));

    public void SetColor(ShaderProperty property, Color value) => values.Set(property.Id, value.ToVector4());

    public bool IsKeywordEnabled(string keyword) => values.HasKeyword(keyword);

    public void EnableKeyword(string keyword) => values.SetKeyword(keyword, true);

    public void DisableKeyword(string keyword) => values.SetKeyword(keyword, false);
}
