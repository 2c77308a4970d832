/*
 * Starts a free run with a fixed seed through the menu, then drives it with a Pilot that takes its
 * lane from a RoadWatch, which also checks the road as the run goes on.
 */
namespace GubboRun.Playtest;

/// <summary>A free run with every site open, in which the pilot seeks out the sites that it has not seen.</summary>
public sealed class Expedition
{
    public const int SiteCount = 7;

    readonly GameSession game;

    public Expedition(GameSession game)
    {
        this.game = game;
        Shortcuts.OpenAllSites();
        Main.instance.LevelGenerationSeed = 1;
        game.Tap(Loc.ID.Button_Menu_FreeRun);
        game.WaitUntil(() => LevelController.instance is { Exists: true, InitializeDone: true });
        Pilot = new Pilot(game) { PreferredLane = Road.ExploringLane };
    }

    public RoadWatch Road { get; } = new();
    public Pilot Pilot { get; }

    /// <summary>
    /// Pilot.RunUntil evaluates this before each step, so an offer to continue is accepted and the
    /// road checked before the caller's condition is read. Frames spent in Continue do not count
    /// towards the time limit.
    /// </summary>
    public void RunUntil(Func<bool> condition, float seconds = 3000f) => Pilot.RunUntil(() =>
    {
        if (game.IsOpen(GUIPANEL.UiCanvas_ContinueRun))
            Continue();
        Road.Check();
        return condition();
    }, seconds);

    void Continue()
    {
        game.Tap(Loc.ID.Button_ContinueRun_AdButton);
        game.WaitUntil(() => !game.IsOpen(GUIPANEL.UiCanvas_ContinueRun));
    }
}
