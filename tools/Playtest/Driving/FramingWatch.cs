using GubboRun.Content;

namespace GubboRun.Playtest;

/// <summary>
/// Looks at every frame of a run in which the runner lives on his feet, or in which a lane's camera, on the road or on a tunnel's
/// walls, shows him or is blended into, as at a flight's launch and landing, for what a player would miss of him: a part of him past
/// the picture's edge, his top in the top bar, or, unless told to judge the picture alone, a screen's text or picture over him at
/// more than half its colour. A fall into a hole or off a roof, which the camera does not follow, is left out, and so is a picture
/// made in any part from his own eyes, as in first person and the blends into it and out of it, where the view passes through him.
/// </summary>
public sealed class FramingWatch(bool screens = true)
{
    const int MostNamed = 10;

    readonly List<string> named = [];

    /// <summary>Screens over him count as well as the picture's edges; a launch of its own judges as the watch that it reports to.</summary>
    public bool JudgesScreens => screens;

    public int Frames { get; private set; }

    public int Faults { get; private set; }

    /// <summary>Judged frames in which the picture cut, as it does with him at a continue: the camera frames him at once there.</summary>
    public int Cuts { get; private set; }

    public IReadOnlyList<string> First => named;

    public string? Failed => Faults == 0 ? null : $"The runner was out of the picture or under a screen in {Faults} frame(s), first {named[0]}";

    /// <summary>What was seen, in a form that comes back from an isolated launch.</summary>
    public Seen Figures => new(Frames, Faults, Cuts, [.. named]);

    /// <summary>For a verb's line.</summary>
    public object Summary => new { frames = Frames, faults = Faults, cuts = Cuts, first = named };

    public void Add(Seen seen)
    {
        (Frames, Faults, Cuts) = (Frames + seen.Frames, Faults + seen.Faults, Cuts + seen.Cuts);
        named.AddRange(seen.First.Take(MostNamed - named.Count));
    }

    /// <summary>The top bar's lower edge, in screen pixels from the foot of the picture.</summary>
    public static float TopBarEdge => Screen.Height * (1f - Scaffold.TopBarHeight / Widgets.ScreenHeight);

    public void Attach(GameSession game) => game.AfterFrame += Check;

    public void Check()
    {
        if (LevelController.instance is not { Exists: true, InitializeDone: true, MainCharacterController: { Exists: true } player }
            || player.State != MainCharacterController.CharacterState.Alive
            || player.BasicRunner.MovementState == Enums.MOVEMENTSTATE.FreeFalling
            || (player.ActiveController != player.BasicRunner && LaneCameraInView() is null)
            || CameraController.instance is { Exists: true, PictureTakesTheEyes: true }
            || !RunnerOutline.TryGetOnScreen(MainBase.ActiveCamera, out var runner))
            return;

        Frames++;
        var cut = CameraController.instance.camrigBrain.CutFrame == Time.FrameCount;
        Cuts += cut ? 1 : 0;
        var faults = new List<string>();
        if (runner.Min.X < 0f || runner.Max.X > Screen.Width || runner.Min.Y < 0f)
            faults.Add($"past the picture's edge ({runner.Min.X:0} to {runner.Max.X:0} across, from {runner.Min.Y:0} up)");
        if (runner.Max.Y > TopBarEdge)
            faults.Add($"his top at {runner.Max.Y:0} in the top bar, whose edge is at {TopBarEdge:0}");
        if (screens)
            faults.AddRange(Over(runner));
        if (faults.Count == 0)
            return;

        Faults++;
        if (named.Count < MostNamed)
        {
            var brain = CameraController.instance.camrigBrain;
            var view = brain.IsBlending ? $"blending into {brain.Shown?.Name}" : cut ? $"cut to {brain.Shown?.Name}" : brain.Shown?.Name;
            named.Add($"frame {Time.FrameCount}, {view}, {player.ActiveController.GetType().Name} {player.ActiveController.MovementState} at "
                + $"{player.Transform.Position.X:0.00},{player.Transform.Position.Y:0.0} up: {string.Join("; ", faults)}");
        }
    }

    /// <summary>A lane's camera, on the road or on a tunnel's walls, that the brain shows, alone or as the one that it blends into, or none.</summary>
    static VirtualCamera? LaneCameraInView()
    {
        var rig = CameraController.instance;
        if (!rig.Exists || rig.camrigBrain is not { Exists: true, Shown: { Exists: true } shown })
            return null;
        VirtualCamera[] lanes = [rig.Left, rig.Middle, rig.Right, rig.WallRunLeft, rig.WallRunMiddle, rig.WallRunRight];
        return Array.IndexOf(lanes, shown) >= 0 ? shown : null;
    }

    /// <summary>What a run's screens draw over a box at more than half its colour, as the canvas paints it.</summary>
    static IEnumerable<string> Over(Box runner)
    {
        var over = new List<string>();
        foreach (var screen in GUIPanels.instance.panelsList)
        {
            if (screen.Exists && screen.SceneObject.ActiveInHierarchy)
                Look(screen.Transform, runner, over);
        }
        return over;
    }

    /// <summary>Names the nodes furthest down whose own parts show over the box.</summary>
    static void Look(Transform node, Box runner, List<string> over)
    {
        if (!UiDrawList.ShowsOver(node, runner, share: SightlineWatch.Hides))
            return;

        var before = over.Count;
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i).SceneObject.ActiveSelf)
                Look(node.GetChild(i), runner, over);
        }
        if (over.Count == before && node.SceneObject.Get<Graphic>() is { } graphic)
            over.Add($"{node.SceneObject.Name} ({(graphic is Label label ? '"' + label.Text + '"' : graphic.GetType().Name)})");
    }

    public sealed record Seen(int Frames, int Faults, int Cuts, string[] First);
}
