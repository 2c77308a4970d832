namespace GubboRun.Engine;

/// <summary>The names of the layers by which queries and cameras filter. A mask has one bit for each layer.</summary>
public static class Layers
{
    public const int All = -1;

    static string[] names = ["Default"];

    public static void Define(params string[] layerNames) => names = layerNames;

    /// <summary>-1 for an unknown name.</summary>
    public static int IndexOf(string name) => Array.IndexOf(names, name);

    public static string NameOf(int layer) => (uint)layer < names.Length ? names[layer] : "";

    public static int Mask(params ReadOnlySpan<string> layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
            mask |= IndexOf(name) is >= 0 and var layer ? 1 << layer : 0;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & 1 << layer) != 0;
}
