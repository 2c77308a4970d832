using System.Collections.Concurrent;

namespace GubboRun.Engine;

/// <summary>The values and keywords that every shader sees: the world's bend, the fog and the shader clock.</summary>
public static class ShaderGlobals
{
    static readonly ConcurrentDictionary<string, int> Ids = new();
    static readonly ShaderValues Values = new();
    static readonly Dictionary<int, Matrix4x4> Matrices = [];
    static readonly Dictionary<int, Texture?> Textures = [];
    static int lastId;

    /// <summary>The highest level of detail that shaders may use. Ours have only one level.</summary>
    public static int MaximumLod { get; set; } = int.MaxValue;

    /// <summary>The id of a global or material value. Safe on any thread.</summary>
    public static int Id(string name) => Ids.GetOrAdd(name, static _ => Interlocked.Increment(ref lastId));

    public static float GetFloat(ShaderProperty property) => Values.Get(property.Id).X;

    public static void SetFloat(ShaderProperty property, float value) => Values.Set(property.Id, new Vector4(value, 0f, 0f, 0f));

    public static Vector4 GetVector(ShaderProperty property) => Values.Get(property.Id);

    public static void SetVector(ShaderProperty property, Vector4 value) => Values.Set(property.Id, value);

    public static Color GetColor(ShaderProperty property) => new Color(Values.Get(property.Id, Vector4.One));

    public static void SetColor(ShaderProperty property, Color value) => Values.Set(property.Id, value.ToVector4());

    public static Matrix4x4 GetMatrix(ShaderProperty property) => Matrices.GetValueOrDefault(property.Id);

    public static void SetMatrix(ShaderProperty property, Matrix4x4 value) => Matrices[property.Id] = value;

    public static Texture? GetTexture(ShaderProperty property) => Textures.GetValueOrDefault(property.Id);

    public static void SetTexture(ShaderProperty property, Texture? value) => Textures[property.Id] = value;

    public static bool IsKeywordEnabled(string keyword) => Values.HasKeyword(keyword);

    public static void EnableKeyword(string keyword) => Values.SetKeyword(keyword, true);

    public static void DisableKeyword(string keyword) => Values.SetKeyword(keyword, false);
}
