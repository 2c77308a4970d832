/*
 * Ties each screen id and template path of a run to the method that builds it. The registry gets
 * the methods themselves, not finished screens, so Register builds nothing directly.
 */
namespace GubboRun.Content;

/// <summary>The screens of a run, from its first target to its results.</summary>
public sealed class RunScreens : IContentModule
{
    public void Register(ContentRegistry registry)
    {
        registry.Screen(GUIPANEL.UiCanvas_GamePlay, Hud.Build);
        registry.Screen(GUIPANEL.UiCanvas_GameOver, ResultsScreen.Build);
        registry.Screen(GUIPANEL.UiCanvas_ContinueRun, ContinueScreen.Build);
        registry.Screen(GUIPANEL.UiCanvas_PauseMenu, PauseScreens.Pause);
        registry.Screen(GUIPANEL.UiCanvas_QuitMenu, PauseScreens.Quit);
        registry.Screen(GUIPANEL.UiCanvas_SingleRunUnlock, SingleRunScreen.Build);
        registry.Screen(GUIPANEL.UiCanvas_MissionTargetInfo, TargetScreens.RunStart);
        registry.Screen(GUIPANEL.UiCanvas_MissionTargetReched, TargetScreens.StarBanner);
        registry.Template("Prefabs/Menu/Templates/PowerUpIndicator", Hud.PowerUpRing);
        for (var next = Enums.MissionType.None; next < Enums.MissionType.COUNT; next++)
        {
            // A for loop has one variable for all its rounds. Without this copy, a recipe called
            // after the loop would see COUNT instead of its own type.
            var type = next;
            registry.Template($"Prefabs/Menu/Templates/MissionTargetInfos/MissionType_{type}", () => TargetScreens.Target(type));
        }
    }
}
