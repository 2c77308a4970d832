namespace GubboRun.Engine;

/// <summary>Named numbers, vectors, colours and keywords for the shaders. A value that was never set reads as zero.</summary>
public sealed class ShaderValues
{
    readonly Dictionary<int, Vector4> values = [];
    readonly HashSet<string> keywords = [];

    public bool Has(int id) => values.ContainsKey(id);

    public Vector4 Get(int id, Vector4 fallback = default) => values.GetValueOrDefault(id, fallback);

    public void Set(int id, Vector4 value) => values[id] = value;

    public bool HasKeyword(string keyword) => keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool enabled)
    {
        if (enabled)
            keywords.Add(keyword);
        else
            keywords.Remove(keyword);
    }

    internal void CopyFrom(ShaderValues other)
    {
        foreach (var (id, value) in other.values)
            values[id] = value;
        keywords.UnionWith(other.keywords);
    }
}
