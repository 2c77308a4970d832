using Enums;
using GubboRun.Content;
using GubboRun.Desktop;

namespace GubboRun.Playtest;

/// <summary>
/// Frame sequences, in the real window, of the moments in which things fly to or from the runner: a smash through an obstacle in the
/// Streets, and a magnet on the Rooftops. Then the moments in which the camera comes close to the Streets' scaffolds: one passed from
/// the next lane, one slid under, one passed and stepped in behind, one hit with the gloves, and one whose gloves hit puts the runner
/// on top of it; and the runner through a checkpoint's arch, and up a ramp onto a wagon. Every frame of a moment is shot, so that what
/// the picture shows for one frame alone is in the strip too. Every frame is watched for a large drawing that comes back at once or
/// fills the picture near the eye.
/// </summary>
public sealed class Strips(GameSession game, GameWindow window, string folder)
{
    const int MissionsDone = 12;
    const int SmashFrames = 64;
    const int MagnetFrames = 96;
    const float RunUp = 30f;
    const float WayIn = 200f;

    /// <summary>From before the runner reaches a scaffold until the camera, eight units behind him, is past it.</summary>
    const float ScaffoldFrom = -3f, ScaffoldTo = 13f;

    /// <summary>The runner meets them from the middle lane, and steps right only after the third one.</summary>
    static readonly string[] ScaffoldRows =
    [
        ". . .", "H3 . .", ". . .", ". . .", ". . .", ". H3g .", ". . .", ". . .", ". . .", ". . H3", ". . .", ". . .", ". . .",
        ". . .", ". H3 .", ". . .", ". . .", ". . .", ". . .", ". . .", "H3 H3g H3", ". . .", ". . .", ". . .", "!checkpoint ~ ~", ". . .",
        ". . .", ". . .", ". RA .", ". | .", ". . .", ". . .",
    ];

    /// <summary>Each moment: its name, the near edge of its scaffold's row, and a move made at a distance beyond that edge.</summary>
    static readonly (string Name, float Row, float At, Swipe? Move)[] ScaffoldMoments =
    [
        ("scaffold-passed", 6f, 0f, null),
        ("scaffold-slid-under", 30f, -3f, Swipe.Down),
        ("scaffold-stepped-in-behind", 54f, 4f, Swipe.Right),
        ("scaffold-glove-hit", 84f, -14f, Swipe.Left),
        ("scaffold-glove-throw", 120f, -14f, Swipe.Left),
        ("checkpoint-arch", 144f, 0f, null),
        ("ramp-onto-wagon", 168f, 0f, null),
    ];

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
        var fill = new FillWatch();
        fill.Attach(game);
        var smash = strips.Smash();
        var magnet = strips.Magnet();
        var (scaffoldPictures, seen, filled) = Isolated.Run(() => Scaffolds(folder));
        var camera = new CameraWatch();
        camera.Add(seen);
        fill.Add(filled);
        return new
        {
            smash,
            magnet,
            pictures = strips.pictures + scaffoldPictures,
            camera = camera.Summary,
            fill = fill.Summary,
            failed = camera.Failed ?? fill.Failed,
        };
    }

    /// <summary>
    /// In a launch of its own, whose first block is the scaffolds' road. Every frame is also checked for the camera in a mesh, and for
    /// what the picture's large drawings do.
    /// </summary>
    static (int Pictures, CameraWatch.Seen Seen, FillWatch.Seen Fill) Scaffolds(string folder)
    {
        using var window = new GameWindow(new WindowOptions { Size = (540, 960) });
        using var game = GameSession.Start(new SessionOptions { BeforeStart = () => FirstBlock.Lay(ScaffoldRows) });
        FirstBlock.StartRun(game);
        var (camera, fill) = (new CameraWatch(), new FillWatch());
        camera.Attach(game);
        fill.Attach(game);
        var strips = new Strips(game, window, folder);
        var start = FirstBlock.StartZ;
        foreach (var (name, row, at, move) in ScaffoldMoments)
        {
            game.WaitUntil(() => Runner.Z >= start + row + Math.Min(at, ScaffoldFrom));
            if (name.StartsWith("scaffold-glove", StringComparison.Ordinal))
                Level.energyController.SetEnergyValue(EnergyType.Power, 3);
            var moved = move is null;
            strips.Shoot(name, () => Runner.Z < start + row + ScaffoldTo, () =>
            {
                if (!moved && Runner.Z >= start + row + at)
                {
                    game.Swipe(move!.Value);
                    moved = true;
                }
                game.Step();
            });
        }
        return (strips.pictures, camera.Figures, fill.Figures);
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

    void Shoot(string name, int frames, Action step)
    {
        for (var i = 0; i < frames; i++)
            ShootOne(name, i, step);
    }

    void Shoot(string name, Func<bool> whileTrue, Action step)
    {
        for (var i = 0; whileTrue(); i++)
            ShootOne(name, i, step);
    }

    void ShootOne(string name, int index, Action step)
    {
        window.DiscardEvents();
        window.Draw();
        window.SavePng(Path.Combine(folder, $"{name}-{index:000}.png"));
        pictures++;
        step();
    }
}
