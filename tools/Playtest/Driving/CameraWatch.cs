using System.Globalization;

namespace GubboRun.Playtest;

/// <summary>
/// Builds every frame's draw list, as a window would, and looks for a mesh that the camera's near plane cuts open: the picture would
/// then show the inside of an obstacle, a piece of the site or the runner. It also measures the running camera's largest step, and a
/// step that a player would see as a cut fails it too, and so does a frame that moves the runner's drawn body further than his own
/// moves can (<see cref="BodySteps"/>).
/// </summary>
public sealed class CameraWatch
{
    const int MostNamed = 10;

    readonly SortedSet<string> sites = [];
    readonly List<string> named = [];
    readonly CameraSteps steps = new();
    readonly BodySteps body = new();
    (float Size, string Where) largestStep = (0f, "nowhere");

    public int Frames { get; private set; }

    public int Cuts { get; private set; }

    public string? Failed => Cuts > 0 ? $"The camera's near plane cut a drawn mesh in {Cuts} frame(s), first {named[0]}"
        : Largest.Size > CameraSteps.LargestSmooth
            ? $"A running camera stepped {Largest.Size:0.000} of a unit in a frame at 60 a second, outside a cut or a blend: "
                + Largest.Where
            : body.Failed;

    /// <summary>What was seen, in a form that comes back from an isolated launch.</summary>
    public Seen Figures => new(Frames, Cuts, [.. sites], [.. named], Largest.Size, Largest.Where, body.Figures);

    /// <summary>For a verb's line.</summary>
    public object Summary => new
    {
        frames = Frames,
        cuts = Cuts,
        sites = sites.ToArray(),
        first = named,
        largestStep = MathF.Round(Largest.Size, 3),
        largestStepAt = Largest.Where,
        body = body.Summary,
    };

    (float Size, string Where) Largest => steps.Largest > largestStep.Size ? (steps.Largest, steps.Where) : largestStep;

    public void Attach(GameSession game) => game.AfterFrame += Check;

    public void Add(Seen seen)
    {
        (Frames, Cuts) = (Frames + seen.Frames, Cuts + seen.Cuts);
        sites.UnionWith(seen.Sites);
        named.AddRange(seen.First.Take(MostNamed - named.Count));
        if (seen.LargestStep > Largest.Size)
            largestStep = (seen.LargestStep, seen.LargestStepAt);
        body.Add(seen.Body);
    }

    public void Check()
    {
        steps.Measure();
        body.Measure();
        var frame = DrawList.Build();
        var cuts = NearPlaneCheck.Find(frame);
        frame.Finish();
        Frames++;
        var site = LevelController.instance is { Exists: true, InitializeDone: true } level ? level.CurrentSite.ToString() : "menus";
        sites.Add(site);
        if (cuts.Count == 0)
            return;

        Cuts++;
        if (named.Count < MostNamed)
        {
            var what = string.Join(", ", cuts.Select(cut => $"{cut.Mesh.Name} at {Where(cut.At)}{(cut.EnclosesEye ? " all round" : "")}"));
            var rig = CameraController.instance;
            var view = rig.Exists && rig.ActiveCamera.Exists ? rig.ActiveCamera.Name : "no camera";
            named.Add($"frame {Time.FrameCount} in {site}, {view} at {Where(MainBase.ActiveCamera.Transform.Position)}: {what}");
        }
    }

    static string Where(Vector3 point) => point.ToString("0.0", CultureInfo.InvariantCulture);

    public sealed record Seen(int Frames, int Cuts, string[] Sites, string[] First, float LargestStep, string LargestStepAt,
        BodySteps.Seen Body);
}
