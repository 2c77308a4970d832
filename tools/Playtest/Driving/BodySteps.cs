using System.Globalization;

namespace GubboRun.Playtest;

/// <summary>
/// Measures how far the runner's drawn body moves up, down or aside from one frame to the next while he lives and runs in his own
/// way, against the fastest that any of his own moves carries him in that frame: a step beyond that, outside a cut of the picture,
/// is a put at once, which a player sees as a jump of the body. His run along the road is not judged.
/// </summary>
public sealed class BodySteps
{
    const int MostNamed = 10;

    /// <summary>A step this little over his pace is the rounding of the sums that moved him, not a put.</summary>
    const float Rounding = 1e-3f;

    readonly List<string> named = [];
    (int Frame, Vector3 At, string What) last = (-1, default, "");

    public int Frames { get; private set; }

    public int Faults { get; private set; }

    /// <summary>The largest step as a share of what his own moves allow in its frame, and where it was.</summary>
    public float Largest { get; private set; }

    public string Where { get; private set; } = "nowhere";

    public IReadOnlyList<string> First => named;

    public string? Failed => Faults == 0 ? null
        : $"The runner's body was put {Largest:0.00} times as far as his own moves go in a frame, outside a cut, in {Faults} frame(s), "
            + $"first {named[0]}";

    /// <summary>What was seen, in a form that comes back from an isolated launch.</summary>
    public Seen Figures => new(Frames, Faults, Largest, Where, [.. named]);

    public object Summary => new { frames = Frames, faults = Faults, largestShare = MathF.Round(Largest, 3), largestAt = Where, first = named };

    public void Attach(GameSession game) => game.AfterFrame += Measure;

    public void Add(Seen seen)
    {
        (Frames, Faults) = (Frames + seen.Frames, Faults + seen.Faults);
        named.AddRange(seen.First.Take(MostNamed - named.Count));
        if (seen.Largest > Largest)
            (Largest, Where) = (seen.Largest, seen.Where);
    }

    public void Measure()
    {
        if (LevelController.instance is not { Exists: true, InitializeDone: true, MainCharacterController: { Exists: true } player }
            || player.State != MainCharacterController.CharacterState.Alive || player.ActiveController != player.BasicRunner
            || player.BasicRunner is not { MovementState: not (Enums.MOVEMENTSTATE.Dead or Enums.MOVEMENTSTATE.FreeFalling) } runner
            || !player.MainModel.Exists || !player.MainModel.SceneObject.ActiveInHierarchy || Time.Delta <= 0f)
        {
            last.Frame = -1;
            return;
        }

        var at = player.MainModel.Position;
        var what = $"{runner.MovementState}{(runner.StuntInProgress ? " on a stunt" : "")}{(runner.JumpInProgress ? " in a jump" : "")}"
            + $"{(runner.LaneChangeInProgress ? " in a lane change" : "")}{(runner.LaneHeightChangeInProgress ? " on a ramp between levels" : "")}";
        var cut = CameraController.instance.Exists && CameraController.instance.camrigBrain.CutFrame == Time.FrameCount;
        if (last.Frame == Time.FrameCount - 1 && !cut)
        {
            Frames++;
            var moved = at - last.At;
            var share = runner.FastestPace.Share(moved with { Z = 0f }, Time.Delta);
            var told = $"frame {Time.FrameCount} in {LevelController.instance.CurrentSite}, {At(last.At)} to {At(at)} in {Time.Delta:0.000} s, "
                + $"{last.What} to {what}";
            if (share > Largest)
                (Largest, Where) = (share, told);
            if (share > 1f + Rounding)
            {
                Faults++;
                if (named.Count < MostNamed)
                    named.Add($"{told} ({share:0.00} times his pace)");
            }
        }

        last = (Time.FrameCount, at, what);
    }

    static string At(Vector3 point) => point.ToString("0.00", CultureInfo.InvariantCulture);

    public sealed record Seen(int Frames, int Faults, float Largest, string Where, string[] First);
}
