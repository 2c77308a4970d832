/*
 * Builds the clips of the flying sequence: launch, approach, drop, flight loop, banking and
 * landing. They are cut to fit one another, since a clip starts in or near the pose where the one
 * before it ends. Flying(0) is the common joint for the drop, the loop and the banks, and
 * ThreePoint links the two halves of the landing. When changing a stance or an end key, check the
 * neighbouring clip as well.
 */
using static GubboRun.Content.Motion;

namespace GubboRun.Content;

/// <summary>The super-hero flight, from the launch to the three-point landing.</summary>
public static class FlightClips
{
    static readonly Stance Rocket = new()
    {
        Stretch = 1.15f,
        Head = (-22, 0, 0),
        RightArm = (10, 150, 0),
        LeftArm = (-10, 16, 20),
        LeftLeg = (45, 90, 30),
        RightLeg = (-4, 2, 50),
        Ears = 50,
    };

    /// <summary>
    /// The body is stretched with arms raised, and LandPhase1 changes nothing but its height during
    /// the fall.
    /// </summary>
    static readonly Stance Diving =
        new() { Stretch = 1.2f, Arms = (0, 140, 10), Legs = (20, 40, 30), Head = (20, 0, 0), EarSpread = 6, Trail = 160 };

    static readonly Stance ThreePoint = new()
    {
        HipShift = (0, -0.24f, 0),
        Hips = (22, 0, 0),
        Chest = (24, -18, 0),
        Head = (-16, 12, 0),
        RightArm = (48, 14, 0),
        LeftArm = (-45, 70, 10),
        LeftLeg = new Leg(98, 115, -38, 18),
        RightLeg = new Leg(10, 105, 25, 10),
        EarSpread = 62,
        Trail = 40,
    };

    public static AnimationClip Launch() => Keys("Super_Gub_SHL_Launch",
        (0, Stance.Rest), (0.18f, Stance.Rest.Crouched(50) with { Stretch = 0.78f, Arms = (-50, 25, 20), EarSpread = 55 }),
        (0.34f, Rocket), (0.58f, Rocket));

    public static AnimationClip FlyToCamera()
    {
        // The half turn in Lean faces the character the other way for the approach. Roll grows
        // from 0 through 200 to 360, one full turn, so the body ends upright again.
        Stance Towards(Xyz place, float roll) => Flying(0) with { Shift = place, Lean = (0, 180, 0), Hips = (0, roll, 0) };
        return Keys("Super_Gub_SHL_Fly_to_Camera",
            (0, Towards((5, -3, 55), 0)), (0.8f, Towards((-1.5f, 0.5f, 10), 200)), (1.2f, Towards((0, 1.5f, -2), 360)),
            (1.5f, Towards((0, 6, -7), 360)));
    }

    /// <summary>
    /// Starts at (0, 6, -7), exactly where FlyToCamera ends, so the switch between the two needs no
    /// fade. It dips slightly below the flying position before settling on Flying(0), the loop's
    /// first pose.
    /// </summary>
    public static AnimationClip DropToPivot() => Keys("Super_Gub_SHL_Drop_to_World_Pivot",
        (0, Flying(0) with { Shift = (0, 6, -7), Spin = (115, 0, 0) }),
        (0.65f, Flying(0) with { Shift = (0, -0.4f, -0.5f), Spin = (58, 0, 0) }), (1, Flying(0)));

    public static AnimationClip Fly() => Cycle("Super_Gub_SHL_Fly_Loop", 1.4f, Flying, 24);

    /// <summary>
    /// Side works as a sign that mirrors roll, turn and sway. A with-expression replaces the whole
    /// Spin triple, so the pitch of 68 from Flying has to be repeated here; without it the body
    /// would swing upright in the bank.
    /// </summary>
    public static AnimationClip Bank(int side) => Keys("Super_Gub_SHL_Bank_" + Bones.Suffix(side),
        (0, Flying(0)), (0.14f, Flying(0) with { Hips = (0, -side * 55, 0), Spin = (68, side * 16, 0), Sway = side * 25 }),
        (0.45f, Flying(0)));

    /// <summary>
    /// The fall gathers speed: 2.5 units in the first 0.3 seconds, then 4.7 in the next 0.26. The
    /// last 0.04 seconds snap into the landing pose.
    /// </summary>
    public static AnimationClip LandPhase1() => Keys("Super_Gub_SHL_Landing_Phase_1",
        (0, Diving with { Shift = (0, 8, 0) }), (0.3f, Diving with { Shift = (0, 5.5f, 0) }),
        (0.56f, Diving with { Shift = (0, 0.8f, 0) }), (0.6f, ThreePoint));

    /// <summary>
    /// Opens with the landing pose squashed to 0.72 to show the impact, then recovers, lifts the
    /// head and ends on a stride for the Run state that follows.
    /// </summary>
    public static AnimationClip LandPhase2() => Keys("Super_Gub_SHL_Landing_Phase_2",
        (0, ThreePoint with { Stretch = 0.72f }), (0.12f, ThreePoint), (0.32f, ThreePoint with { Head = (-40, 10, 0), EarSpread = 20 }),
        (0.5f, RunClips.Stride(0)));

    /// <summary>
    /// Pose at phase t of the flight loop. The sines use whole multiples of t (1, 2, 3 and 6), so
    /// they come back together after one full circle; a fraction such as 1.5 would make the loop
    /// jump. Small offsets let the trailing parts lag behind.
    /// </summary>
    static Stance Flying(float t) => new()
    {
        Shift = (0.08f * Sin(t), 0.08f * Sin(2 * t), 0),
        Spin = (68, 0, 0),
        Hips = (0, 9 * Sin(t), 0),
        Head = (-52, 0, 0),
        RightArm = (15, 148, 0),
        LeftArm = (-14, 28, 14),
        LeftLeg = new Leg(16, 62 + 8 * Sin(2 * t), 40, 8),
        RightLeg = new Leg(-8, 8 + 6 * Sin(2 * t + 0.3f), 50, 6),
        Ears = 52 + 7 * Sin(6 * t),
        Trail = 22 + 10 * Sin(6 * t + 0.2f),
        Sway = 5 * Sin(3 * t),
    };
}
