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

    /// <summary>Goes up whenever a value or a keyword is set, so that what is worked out from them can be kept until then.</summary>
    public static int Version => Volatile.Read(ref version);

    static int version;

    public static void SetFloat(ShaderProperty property, float value) => Set(property.Id, new Vector4(value, 0f, 0f, 0f));

    public static Vector4 GetVector(ShaderProperty property) => Values.Get(property.Id);

    public static void SetVector(ShaderProperty property, Vector4 value) => Set(property.Id, value);

    public static Color GetColor(ShaderProperty property) => new Color(Values.Get(property.Id, Vector4.One));

    public static void SetColor(ShaderProperty property, Color value) => Set(property.Id, value.ToVector4());

    public static Matrix4x4 GetMatrix(ShaderProperty property) => Matrices.GetValueOrDefault(property.Id);

    public static void SetMatrix(ShaderProperty property, Matrix4x4 value) => Matrices[property.Id] = value;

    public static Texture? GetTexture(ShaderProperty property) => Textures.GetValueOrDefault(property.Id);

    public static void SetTexture(ShaderProperty property, Texture? value) => Textures[property.Id] = value;

    public static bool IsKeywordEnabled(string keyword) => Values.HasKeyword(keyword);

    public static void EnableKeyword(string keyword) => SetKeyword(keyword, true);

    public static void DisableKeyword(string keyword) => SetKeyword(keyword, false);

    static void Set(int id, Vector4 value)
    {
        Values.Set(id, value);
        Interlocked.Increment(ref version);
    }

    static void SetKeyword(string keyword, bool enabled)
    {
        Values.SetKeyword(keyword, enabled);
        Interlocked.Increment(ref version);
    }
}
