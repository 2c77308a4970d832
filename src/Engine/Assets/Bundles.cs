using System.Text.Json;

namespace GubboRun.Engine;

/// <summary>The content that the host has installed.</summary>
public static class Bundles
{
    public const string FirstScenePath = "First.scene";

    static Bundle[] installed = [];
    static Bundle builtIn = new("built-in");

    /// <summary>A JSON list of the bundles' names, or null when there is no content.</summary>
    public static string? Manifest => installed.Length == 0 ? null : JsonSerializer.Serialize(installed.Select(bundle => bundle.Name));

    /// <param name="builtInAssets">What lies outside the bundles, such as the first scene.</param>
    public static void Install(Bundle builtInAssets, params Bundle[] bundles) => (builtIn, installed) = (builtInAssets, bundles);

    public static Bundle? Open(string name) => Array.Find(installed, bundle => bundle.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public static T? LoadBuiltIn<T>(string path) where T : class => builtIn.Load<T>(path);

    internal static EngineObject? FindByFileName(string fileName) =>
        installed.Prepend(builtIn).Select(bundle => bundle.FindByFileName(fileName)).FirstOrDefault(asset => asset is not null);
}
