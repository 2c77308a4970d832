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
