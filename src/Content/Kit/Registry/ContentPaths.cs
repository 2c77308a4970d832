namespace GubboRun.Content;

/// <summary>Turns a short path such as "Prefabs/Block" into the full one under which the game asks for it.</summary>
static class ContentPaths
{
    const string Project = "assets/project_assets/bundleresources/";
    const string TemplateExtension = ".prefab";

    public static string Template(string path) => Project + path + TemplateExtension;

    /// <summary>The short path of a template, or null when the full path is that of another kind of asset.</summary>
    public static string? OfTemplate(string fullPath) =>
        fullPath.EndsWith(TemplateExtension, StringComparison.Ordinal) ? fullPath[Project.Length..^TemplateExtension.Length] : null;

    public static string Data(string path) => $"{Project}{path}.asset";

    public static string Sound(string path) => $"{Project}{path}.wav";

    public static string Text(string path) => $"{Project}{path}.txt";

    public static string Sprite(string name) => $"assets/graphics_assets/bundleresources/Sprites/{name}.png";

    public static string Scene(string name) => $"Assets/Project_Assets/BundleScenes/{name}.scene";
}
