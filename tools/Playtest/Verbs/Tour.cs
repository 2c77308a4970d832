/*
 * Runs the whole tour in a single launch and returns its counts. Run calls the steps in an order
 * that matters: the comic comes before the skip ahead, and Sites before RunScreens, which closes
 * the other sites. Each step from Sites to MenuScreens ends on Home, where the next begins.
 */
using GubboRun.Desktop;

namespace GubboRun.Playtest;

/// <summary>Takes a picture of every screen, site and character, and sheets of all sprites, in the real window.</summary>
public sealed partial class Tour(GameSession game, GameWindow window, string folder)
{
    const int MissionsDone = 12;

    int pictures;
    int firstSights;

    /// <summary>Rectangles of a screen that stood elsewhere in its first drawn frame than once it had settled.</summary>
    readonly List<string> jumbled = [];

    public static object Run(string folder)
    {
        Directory.CreateDirectory(folder);
        using var window = new GameWindow(new WindowOptions { Size = (540, 960) });
        using var game = GameSession.Start();
        var tour = new Tour(game, window, folder);
        tour.Comic();
        game.SkipAhead(MissionsDone);
        tour.Sites();
        tour.RunScreens();
        tour.MenuScreens();
        tour.Characters();
        tour.MarketObstacles();
        tour.SpriteSheets();
        // Checked last, so that a jumbled screen doesn't cost the remaining pictures. A tour that
        // returns therefore reports zero here.
        if (tour.jumbled.Count > 0)
            throw game.Fail($"{tour.jumbled.Count} rectangles were first drawn where they don't settle:\n{string.Join('\n', tour.jumbled.Take(20))}");
        return new { tour.pictures, tour.firstSights, jumbled = tour.jumbled.Count };
    }

    void Sites()
    {
        const float WayIn = 200f;
        var run = new Expedition(game);
        for (var seen = 1; seen <= Expedition.SiteCount; seen++)
        {
            run.RunUntil(() => run.Road.SitesEntered.Count >= seen);
            var entered = run.Road.Distance;
            // Shoots well inside the site and not in mid-jump: entered at 1500, it waits until
            // past 1700 with the runner at ground height or below.
            run.RunUntil(() => run.Road.Distance > entered + WayIn && Gval.PlayerTransform.Position.Y <= LevelController.instance.CurrentGroundY);
            Shoot($"site-{LevelController.instance.CurrentSite}");
        }
        game.Tap(Loc.ID.Button_ShowPauseMenu);
        game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
        game.Tap(Loc.ID.Button_Menu);
        game.ReachHome();
    }

    /// <summary>
    /// Draws the game as it stands without stepping it, so the caller must first bring it to the
    /// wanted frame.
    /// </summary>
    void Shoot(string name)
    {
        window.DiscardEvents();
        window.Draw();
        window.SavePng(Path.Combine(folder, $"{name}.png"));
        Console.WriteLine(name);
        pictures++;
    }
}
