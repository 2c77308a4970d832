using System.Runtime.CompilerServices;
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    /// <summary>Points at which a curve is read for its steepest part.</summary>
    const int CurveSamples = 64;

    /// <summary>Units a second: how fast his own moves can carry him aside, up and down.</summary>
    public readonly record struct Pace(float Aside, float Up, float Down)
    {
        /// <summary>How many times further than this pace allows in a frame of these seconds a move goes, in its worst direction.</summary>
        public float Share(Vector3 moved, float seconds) => MathF.Max(
            MathF.Abs(moved.X) / (Aside * seconds), moved.Y >= 0f ? moved.Y / (Up * seconds) : -moved.Y / (Down * seconds));
    }

    /// <summary>Lanes that a lane change can have to cross: begun on its way back from one side lane, it goes on to the other.</summary>
    const int CrossingsAtMost = 2;

    /// <summary>
    /// The fastest that any of his own moves carries him at his present speed, from the tuning of each: a lane change aside, which
    /// takes him from wherever he is to the lane asked for in its time; a jump
    /// (from a ramp's foot, where it is highest), a lane change's hop, a climb up the stunt ramp, the flight's climb and the trick's
    /// arc up; and the jumps' arcs, a drop, a glide and a quick landing down. Nothing but a cut of the picture moves him further in a
    /// frame.
    /// </summary>
    public Pace FastestPace
    {
        get
        {
            var ramp = StuntSettings;
            var jumpRise = JumpRise(Settings.JumpHeight, Settings.JumpCurve, Settings.JumpDistance);
            var springRise = JumpRise(Settings.PogostickJumpHeight, Settings.PogostickJumpCurve, Settings.PogostickJumpDistance);
            var arcs = MathF.Max(jumpRise, springRise) * (1 + RampJumpBonus);
            var hop = Settings.LaneChangeJumpHeight * Steepest(Settings.LaneChangeJumpCurve) / Settings.LaneChangeDuration;
            var climb = CurrentMovementSpeed * MathF.Max(ClimbSpeedShare, ramp.stuntRampHeight * Steepest(ramp.stuntRampCurve) / ramp.stuntRampLength);
            var trick = ramp.stuntJumpHeight * Steepest(ramp.stuntJumpCurve) / TrickSeconds;
            var falls = MathF.Max(MathF.Max(Settings.DropSpeed, Settings.QuickLandingSpeed), Settings.GlideSpeed);
            return new Pace(
                CrossingsAtMost * LaneSettlePace,
                Max(arcs, hop, climb, trick),
                Max(arcs, hop, trick, falls));
        }
    }

    /// <summary>Units a second: the fastest that a lane change carries him over one lane's width.</summary>
    float LaneSettlePace => LaneWidth * Steepest(Settings.LaneChangeMovementCurve) / Settings.LaneChangeDuration;

    /// <summary>
    /// This frame's step aside towards where a lane change has got to. Held back by what he brushed against, he catches up no faster
    /// than a lane change goes; what is left at its end he comes into as a stop leaves him (<see cref="CheckLanePosition"/>).
    /// </summary>
    float AsideStep(float x)
    {
        var most = CrossingsAtMost * LaneSettlePace * Time.Delta;
        return Math.Clamp(x - Position.X, -most, most);
    }

    protected override bool IsBeyondHisPace(Vector3 moved) => FastestPace.Share(moved with { Z = 0f }, Time.Delta) > 1f;

    /// <summary>
    /// This frame's step of his height towards a height that a ride asks for, as his own moves would bring him there: up as fast as
    /// his plain jump rises, down as fast as he drops.
    /// </summary>
    float StepToHeight(float height) =>
        StepToHeight(height, JumpRise(Settings.JumpHeight, Settings.JumpCurve, Settings.JumpDistance), Settings.DropSpeed);

    /// <summary>Seconds in the air of a jump this long: it grows with the speed steps, so the time stays the same.</summary>
    float JumpSeconds(float distance) => distance * BaseMovementSpeed / Settings.MovementSpeed / TargetMovementSpeed;

    float JumpRise(float height, Curve curve, float distance) => height * Steepest(curve) / JumpSeconds(distance);

    static float Max(float a, float b, float c, float d) => MathF.Max(MathF.Max(a, b), MathF.Max(c, d));

    /// <summary>The steepest slope of a curve over its keys' span, up or down, as read at evenly spaced points.</summary>
    static float Steepest(Curve curve) => steepness.GetValue(curve, static read => new StrongBox<float>(ReadSteepest(read))).Value;

    // Curves never change, and some are read in every frame.
    static readonly ConditionalWeakTable<Curve, StrongBox<float>> steepness = new();

    static float ReadSteepest(Curve curve)
    {
        var span = curve.Duration - (curve.Keys.Length == 0 ? 0f : curve.Keys[0].Time);
        if (span <= 0f)
            return 0f;

        var (step, steepest) = (span / CurveSamples, 0f);
        var (time, value) = (curve.Keys[0].Time, curve.Evaluate(curve.Keys[0].Time));
        for (var i = 1; i <= CurveSamples; i++)
        {
            var next = curve.Evaluate(time + step);
            steepest = MathF.Max(steepest, MathF.Abs(next - value) / step);
            (time, value) = (time + step, next);
        }
        return steepest;
    }
}
