using Enums;
using GubboRun.Content;
using GubboRun.Desktop;

namespace GubboRun.Playtest;

/// <summary>
/// Frame sequences, in the real window, of the moments in which things fly to or from the runner: a smash through an obstacle in the
/// Streets, and a magnet on the Rooftops.
/// </summary>
public sealed class Strips(GameSession game, GameWindow window, string folder)
{
    const int MissionsDone = 12;
    const int SmashFrames = 16;
    const int MagnetFrames = 24;
    const int FramesBetweenShots = 4;
    const float RunUp = 30f;
    const float WayIn = 200f;

    int pictures;

    static LevelController Level => LevelController.instance;

    static Vector3 Runner => Level.MainCharacterController.Transform.Position;

    public static object Run(string folder)
    {
        Directory.CreateDirectory(folder);
        using var window = new GameWindow(new WindowOptions { Size = (540, 960) });
        using var game = GameSession.Start();
        game.SkipAhead(MissionsDone);
        var strips = new Strips(game, window, folder);
        var smash = strips.Smash();
        var magnet = strips.Magnet();
        return new { smash, magnet, strips.pictures };
    }

    /// <summary>Runs the Streets with power to spare until the runner breaks an obstacle, and follows what flies from it.</summary>
    string Smash()
    {
        // With no other site open, the run stays in the Streets.
        Shortcuts.SetSitesOpen(false);
        game.Tap(Loc.ID.Button_Menu_FreeRun);
        game.WaitUntil(() => Level is { Exists: true, InitializeDone: true });
        var pilot = new Pilot(game);
        pilot.RunUntil(() => Level.MainCharacterController.ActiveController.Movement.Z > 0f && Runner.Z > RunUp, 60f);
        Level.energyController.AddToEnergyValue(EnergyType.Power, 5);

        // The pilot steers round everything, so it lets go once an obstacle that breaks is straight ahead.
        do
            pilot.RunUntil(SmashableAhead, 120f);
        while (!game.TryWaitUntil(IsSmashing, 1f));
        Shoot("smash", SmashFrames, game.Step);
        var site = Level.CurrentSite.ToString();
        game.Tap(Loc.ID.Button_ShowPauseMenu);
        game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
        game.Tap(Loc.ID.Button_Menu);
        game.ReachHome();
        return site;
    }

    /// <summary>Seeks out the Rooftops, hangs a magnet on the runner there, and follows the coins that it pulls.</summary>
    string Magnet()
    {
        var run = new Expedition(game);
        run.RunUntil(() => run.Road.SitesEntered.Contains(Site.Gubville_Rooftops));
        var entered = run.Road.Distance;
        run.RunUntil(() => run.Road.Distance > entered + WayIn && Runner.Y <= Level.CurrentGroundY
            && Level.MainCharacterController.ActiveController is BasicRunnerController);
        Collectable.StartSkill_Magnet(null);
        Shoot("magnet", MagnetFrames, () => run.Pilot.Step());
        return Level.CurrentSite.ToString();
    }

    /// <summary>An obstacle that breaks, straight ahead, with a row of coins over it for the jump that the runner will not make.</summary>
    static bool SmashableAhead()
    {
        var coins = SceneObject.FindComponents<Collectable>();
        return SceneObject.FindComponents<LaneObject>().Any(item =>
            item.CanBeDestroyed && ObstacleKind.Of(item.ObjectType) is { Form: ObstacleForm.Low, Lanes: 1 }
            && IsStraightAhead(item.Transform.Position, 5f, 12f)
            && coins.Exists(coin => coin.Transform.Position.Y > Runner.Y + 1f && IsStraightAhead(coin.Transform.Position, 1f, 16f)));
    }

    static bool IsStraightAhead(Vector3 point, float nearest, float furthest) =>
        MathF.Abs(point.X - Runner.X) < 0.5f && point.Z - Runner.Z > nearest && point.Z - Runner.Z < furthest;

    static bool IsSmashing() => SceneObject.FindComponents<LaneObject>().Any(item => item.flyOffCoroutineHandle.IsValid);

    void Shoot(string name, int count, Action step)
    {
        for (var i = 0; i < count; i++)
        {
            window.DiscardEvents();
            window.Draw();
            window.SavePng(Path.Combine(folder, $"{name}-{i:00}.png"));
            pictures++;
            for (var frame = 0; frame < FramesBetweenShots; frame++)
                step();
        }
    }
}
