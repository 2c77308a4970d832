/*
 * Builds the clips for the menu and for celebrations. One-off moves are timed lists of stances
 * that pass through the shared Rest, WindUp and Hooray poses, while Idle, Cheer and Dance are
 * cycles computed from a phase t. The celebrations are made in pairs: CompleteGoal runs into Cheer
 * and Airings into Dance, and in both the leap ends on DanceAt(0), the pose with which the cycle
 * starts.
 */
using static GubboRun.Content.Motion;

namespace GubboRun.Content;

/// <summary>Standing about, getting ready and celebrating.</summary>
public static class MenuClips
{
    static readonly Stance Rest = Stance.Rest;
    /// <summary>
    /// Built from Rest, so it must be declared below it.
    /// </summary>
    static readonly Stance WindUp = Rest.Crouched(42) with { Stretch = 0.88f, Chest = (16, 0, 0), Arms = (-45, 22, 25), Ears = -14 };
    static readonly Stance Hooray =
        new() { Stretch = 1.1f, Arms = (10, 132, 10), Legs = (-12, 55, 30), Head = (-12, 0, 0), Ears = 22, Trail = 45 };

    /// <summary>
    /// The crouch swings between 5 and 17, two breaths for each slow sway of chest and head. The
    /// small amounts subtracted from the phase make the head, arms and ears follow the body a
    /// little late.
    /// </summary>
    public static AnimationClip Idle() => Cycle("Super_Gub_Idle", 2.6f, t => Rest.Crouched(11 + 6 * Sin(2 * t)) with
    {
        Stretch = 1 - 0.012f * Sin(2 * t - 0.1f),
        Chest = (1.5f * Sin(2 * t), 4 * Sin(t), 2 * Sin(t)),
        Head = (-3 + 2 * Sin(2 * t - 0.15f), 4 * Sin(t - 0.1f), -4 * Sin(t - 0.1f)),
        Arms = (4, 28 + 4 * Sin(2 * t - 0.2f), 22 + 5 * Sin(2 * t - 0.3f)),
        EarSpread = 24 + 4 * Sin(2 * t - 0.25f),
        Trail = 8 + 6 * Sin(2 * t),
        Sway = 6 * Sin(t - 0.25f),
    });

    public static AnimationClip Fidget()
    {
        // One pose of the wave, set by how high the left arm reaches. Sway follows from it around
        // a middle of 125: a reach of 140 gives 5 and a reach of 100 gives about -8.3, so the sway
        // swings along with the arm.
        Stance Wave(float reach) => new()
        {
            Chest = (0, -8, -7),
            Head = (-4, 0, -9),
            LeftArm = (12, reach, 22),
            RightArm = (-8, 36, 30),
            RightLeg = (4, 8, -4),
            Sway = (reach - 125) / 3,
        };

        return Keys("Super_Gub_Fidget",
            (0, Rest), (0.16f, WindUp), (0.36f, Hooray with { Shift = (0, 0.32f, 0) }), (0.56f, WindUp with { Arms = (10, 60, 30) }),
            (0.8f, Wave(140)), (0.98f, Wave(100)), (1.16f, Wave(140)), (1.34f, Wave(100)), (1.52f, Wave(140)), (1.9f, Rest));
    }

    /// <summary>Two hops on the spot and down into a sprinter's start, while the camera swings round.</summary>
    public static AnimationClip MoveToPosition()
    {
        var hop = Rest with { Shift = (0, 0.28f, 0), Stretch = 1.08f, Arms = (30, 25, 95), Legs = (5, 20, 30), Ears = 16 };
        var ready = new Stance
        {
            HipShift = (0, -0.11f, 0),
            Hips = (18, 0, 0),
            Chest = (18, 14, 0),
            Head = (-26, -10, 0),
            LeftArm = (55, 15, 90),
            RightArm = (-60, 20, 60),
            LeftLeg = (-14, 40, -20),
            RightLeg = (66, 78, -30),
            Ears = 14,
        };
        // Both hops use the same two poses 0.36 seconds apart, and the last keys press the body
        // slightly down into the ready stance.
        return Keys("Super_Gub_MM_Move_To_Position",
            (0, Rest), (0.14f, WindUp), (0.32f, hop), (0.5f, WindUp), (0.68f, hop), (0.86f, WindUp), (1.15f, ready),
            (1.5f, ready with { Stretch = 0.94f }));
    }

    /// <summary>A leap that turns the character round to the camera behind it.</summary>
    public static AnimationClip CompleteGoal() => Keys("Super_Gub_Comp_Mission_General_Phase_1",
        (0, Rest), (0.22f, WindUp), (0.6f, Hooray with { Shift = (0, 1.5f, 0), Spin = (0, 300, 0) }),
        (0.95f, WindUp with { Spin = (0, 540, 0), Stretch = 0.78f }), (1.2f, Hooray with { Spin = (0, 540, 0), Shift = (0, 0.3f, 0) }),
        (1.5f, DanceAt(0) with { Spin = (0, 540, 0) }));

    /// <summary>
    /// CompleteGoal ends at a turn of 540, which faces the same way as 180, so the cycle has to
    /// hold 180 throughout or the character would flip round at the change.
    /// </summary>
    public static AnimationClip Cheer() =>
        Cycle("Super_Gub_Comp_Mission_General_Phase_2", 2, t => DanceAt(t) with { Spin = (0, 180, 0) }, 32);

    /// <summary>
    /// The backward somersault passes -190 and ends at -360. The later keys keep that value because
    /// going back to 0 would unwind the turn on screen; Dance can start without a spin, since a
    /// full circle looks the same as none.
    /// </summary>
    public static AnimationClip Airings() => Keys("Super_Gub_Complete_Mission_Phase_1_Airings",
        (0, Rest), (0.25f, WindUp), (0.65f, Hooray with { Shift = (0, 1.3f, 0), Spin = (-190, 0, 0) }),
        (1, WindUp with { Spin = (-360, 0, 0) }), (1.25f, Hooray with { Spin = (-360, 0, 0) }),
        (1.5f, DanceAt(0) with { Spin = (-360, 0, 0) }));

    public static AnimationClip Dance() => Cycle("Super_Gub_Complete_Mission_Phase_2_Dance_Loop", 2, DanceAt, 32);

    static Stance DanceAt(float t)
    {
        // Step swings from side to side between -1 and 1, and its absolute value lifts the body on
        // both swings, so there are two hops to one swing and back. At step 1 the left leg values
        // are 42 and 70 and the right ones -2 and 2, which raises one leg while the other stays
        // nearly straight.
        float step = Sin(2 * t), hop = MathF.Abs(step);
        return new Stance
        {
            Shift = (0.14f * step, 0.2f * hop, 0),
            Stretch = 0.92f + 0.14f * hop,
            Hips = (0, 14 * step, -7 * step),
            Head = (-6, 0, 10 * Sin(2 * t - 0.1f)),
            LeftArm = (15, 95 - 45 * step, 35),
            RightArm = (15, 95 + 45 * step, 35),
            LeftLeg = new Leg(20 + 22 * step, 36 + 34 * step, -8, 8),
            RightLeg = new Leg(20 - 22 * step, 36 - 34 * step, -8, 8),
            EarSpread = 26 - 10 * Cos(4 * t - 0.2f),
            Trail = 30,
            Sway = 16 * Sin(2 * t - 0.2f),
        };
    }
}
