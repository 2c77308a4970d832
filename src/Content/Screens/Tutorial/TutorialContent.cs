namespace GubboRun.Content;

/// <summary>What a new player is taught with: the step table, the hints and the opening comic.</summary>
public sealed class TutorialContent : IContentModule
{
    public void Register(ContentRegistry registry)
    {
        registry.Json<TutorialAsset>("XFiles/TutorialAsset", "Data/TutorialAsset.json");
        registry.Screen(GUIPANEL.UiCanvas_Tutorial, TutorialScreen.Build);
        registry.Screen(GUIPANEL.UiCanvas_IntroComic, ComicScreen.Build);
    }
}
