namespace GubboRun.Content;

/// <summary>Everything that the game loads by path.</summary>
public static class GameContent
{
    static readonly Lazy<ContentRegistry> registry = new(Gather);

    public static ContentRegistry Registry => registry.Value;

    /// <summary>Hands the bundles, the font and the layer names to the engine. Nothing is built until it is loaded.</summary>
    public static void Install()
    {
        Layers.Define("Default", "MainCharacter", "InputLayer", "Trigger", "Obstacle", "Ramp", "Collectable", "StuntTrigger", "UI");
        Font.Default ??= GameFont.Load();
        Bundles.Install(Registry.BuiltIn, Registry.Resources, Registry.Scenes);
    }

    /// <summary>Starts building what start-up will ask for, on the cores that idle while the window opens.</summary>
    public static void WarmUp()
    {
        Install();
        Action[] jobs =
        [
            () => Registry.BuiltIn.Load<SceneAsset>(Bundles.FirstScenePath)?.Build(),
            () => _ = Font.Default?.Atlas,
            () => Registry.Scenes.Load<SceneAsset>(ContentPaths.Scene("init"))?.Build(),
            () => Registry.Scenes.Load<SceneAsset>(ContentPaths.Scene("MainMenu"))?.Build(),
            () => LoadUnder("XFiles/Sites/", "Audio/Effect/", "Prefabs/Menu/Menu_Panels/UiCanvas_Home"),
        ];
        foreach (var job in jobs)
            Worker.Start("Warm-up", job);
    }

    static void LoadUnder(params string[] prefixes)
    {
        foreach (var path in Registry.Resources.Names)
        {
            if (prefixes.Any(prefix => path.Contains(prefix, StringComparison.OrdinalIgnoreCase)))
                Registry.Resources.Load(path);
        }
    }

    static ContentRegistry Gather()
    {
        var gathered = new ContentRegistry();
        foreach (var type in typeof(GameContent).Assembly.GetTypes())
        {
            if (type.IsAssignableTo(typeof(IContentModule)) && !type.IsAbstract)
                ((IContentModule)Activator.CreateInstance(type)!).Register(gathered);
        }
        return gathered;
    }
}
