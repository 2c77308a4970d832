namespace GubboRun.Content;

/// <summary>The scenes around the level, and the texts that start-up loads.</summary>
public sealed class GameScenes : IContentModule
{
    public void Register(ContentRegistry registry)
    {
        registry.FirstScene(FirstScene.Build);
        registry.Scene("init", InitScene.Build);
        registry.Scene("MainMenu", MenuScene.Build);

        // No camera and no cover: when a run starts on the spot, the menu stage stays in view through this scene.
        registry.Scene("LoadingScreen", scene => MenuScene.AddDaylight(scene));

        registry.Text("XFiles/translations", () => EmbeddedFiles.ReadText("Data/translations.txt"));
    }
}
