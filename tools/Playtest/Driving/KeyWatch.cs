using Enums;

namespace GubboRun.Playtest;

/// <summary>
/// Judges the up and down swipes that the player gives while the runner runs on the ground with nothing under way that his rules let
/// finish first: no lane change, jump, drop, slide, roll, throw, stunt, ride or turn, none asked for and none begun, in a run that goes
/// on. Such a swipe up must jump him, and one down slide him, within <see cref="LongestAnswerSeconds"/> of game time. A swipe that
/// something else overtakes before its answer, as a death, a drop off a top, the run's end or another mode, is not judged.
/// </summary>
public sealed class KeyWatch
{
    /// <summary>On the ground with nothing under way, a move begins in the frame that reads its swipe; this leaves room for slow frames.</summary>
    public const float LongestAnswerSeconds = 0.4f;

    const int MostNamed = 10;

    readonly List<string> named = [];
    (Swipe Swipe, int Frame, float At, string State)? waiting;

    /// <summary>Swipes up and down given in a run, judged or not: far more of them than are judged means the watch hardly looks.</summary>
    public int SwipesGiven { get; private set; }

    public int Judged { get; private set; }

    public int Faults { get; private set; }

    /// <summary>The longest that a judged swipe waited for its move, in game seconds.</summary>
    public float SlowestAnswer { get; private set; }

    public string? Failed => Faults == 0 ? null : $"A swipe got no answer within {LongestAnswerSeconds} s in {Faults} case(s), first {named[0]}";

    /// <summary>For a verb's line.</summary>
    public object Summary => new { given = SwipesGiven, judged = Judged, slowestAnswer = MathF.Round(SlowestAnswer, 3), faults = Faults, first = named };

    public void Attach(GameSession game)
    {
        game.Swiped += Given;
        game.AfterFrame += Check;
    }

    void Given(Swipe swipe)
    {
        // The last swipe is what the player asks for: one that follows in another direction takes the place of the one that waits.
        if (waiting is { } earlier && earlier.Swipe == swipe)
            return;

        waiting = null;
        if (swipe is not (Swipe.Up or Swipe.Down) || Runner() is null)
            return;

        SwipesGiven++;
        if (StandsReady() is not { } runner)
            return;

        waiting = (swipe, Time.FrameCount, Time.Now, $"{runner.MovementState} at {runner.Transform.Position.X:0.00},{runner.Transform.Position.Y:0.00}");
    }

    void Check()
    {
        if (waiting is not { } swipe)
            return;

        var runner = Runner();
        var waited = Time.Now - swipe.At;
        if (runner is not null && (swipe.Swipe == Swipe.Up ? runner.JumpInProgress || runner.StuntInProgress : runner.SlideInProgress))
        {
            (Judged, SlowestAnswer, waiting) = (Judged + 1, MathF.Max(SlowestAnswer, waited), null);
            return;
        }

        if (runner is null || !GoesOn(runner))
        {
            waiting = null;
            return;
        }

        if (waited <= LongestAnswerSeconds)
            return;

        (Judged, Faults, waiting) = (Judged + 1, Faults + 1, null);
        if (named.Count < MostNamed)
        {
            named.Add($"a swipe {swipe.Swipe.ToString().ToLowerInvariant()} in frame {swipe.Frame} ({swipe.State}), still {runner.MovementState} "
                + $"in frame {Time.FrameCount}, {LevelController.GetCurrentBlockString()}");
        }
    }

    /// <summary>The runner, if he now runs on the ground with nothing under way or asked for.</summary>
    static BasicRunnerController? StandsReady() => Runner() is
    {
        MovementState: MOVEMENTSTATE.Running, LaneChangeInProgress: false, LaneChangeRequestPending: false, JumpInProgress: false,
        JumpRequestPending: false, DropInProgress: false, SlideInProgress: false, SlideRequestPending: false, RollRequestPending: false,
        IsThrown: false, IsOnRamp: false, LaneHeightChangeInProgress: false, StuntInProgress: false, IsRidden: false,
        InStuntArea: InStuntAreaState.No,
    } runner && GoesOn(runner) ? runner : null;

    /// <summary>He lives and runs on his feet in a run that goes on, unturned, with no lesson holding his keys.</summary>
    static bool GoesOn(BasicRunnerController runner) =>
        runner.MovementState is MOVEMENTSTATE.Running or MOVEMENTSTATE.Jumping or MOVEMENTSTATE.Sliding
        && !runner.DropInProgress && !runner.IsDead && !runner.IsOnRamp && !runner.LaneHeightChangeInProgress && !runner.IsRidden
        && LevelController.instance is { RunGoesOn: true, RotatingWithJunction: false } level
        && level.MainCharacterController is { State: MainCharacterController.CharacterState.Alive } player && player.ActiveController == runner
        && !TutorialSystem.HoldsKeys && Time.Scale > 0f;

    static BasicRunnerController? Runner() =>
        Bot.IsInRun && LevelController.instance.MainCharacterController is { Exists: true } player ? player.ActiveController as BasicRunnerController : null;
}
