/*
 * Builds the clips for running, lane changes, jumps, falls, landings, rolls and slides. Stride
 * gives the running pose at any progress; Run loops it, and several other clips alter it or end on
 * a moment of it, so a change to Stride reaches them too. Jump and ChangeLaneInAir end on
 * Falling(0), the pose in which Drop begins. Clips that take a side are authored for the right and
 * mirrored by Stance.On.
 */
using static GubboRun.Content.Motion;

namespace GubboRun.Content;

/// <summary>Running, jumping and sliding. The game leans the model forwards as it runs, so these are written upright.</summary>
public static class RunClips
{
    /// <summary>Takes the running lean out of a pose that has to lie flat on the road.</summary>
    public static readonly Xyz Level = (-15, 0, 0);

    /// <summary>
    /// One cycle holds two steps, one per leg, so a step takes 0.23 seconds. Run and WallRun share
    /// it to keep the same pace.
    /// </summary>
    const float StrideSeconds = 0.46f;

    static readonly Stance TakeOff = new()
    {
        Stretch = 1.22f,
        LeftArm = (150, 25, 15),
        RightArm = (-40, 30, 20),
        Legs = (-12, 12, 45),
        Head = (-14, 0, 0),
        Ears = 55,
        EarSpread = 12,
        Trail = 10,
    };

    static readonly Stance Leap = new()
    {
        Chest = (4, 14, 0),
        Head = (-10, -8, 0),
        LeftArm = (60, 75, 45),
        RightArm = (-35, 75, 25),
        LeftLeg = new Leg(-32, 70, 35, 8),
        RightLeg = new Leg(80, 95, 10, 10),
        Ears = 12,
        EarSpread = 36,
        Trail = 80,
    };

    static readonly Stance Ball =
        new() { Stretch = 0.9f, Chest = (38, 0, 0), Head = (28, 0, 0), Arms = (55, 12, 95), Legs = (105, 130, 20), Ears = 75, Trail = 40 };

    /// <summary>
    /// Stride(t + 0.5) is the mirror image of Stride(t): the limbs swap sides, and the Y and Z
    /// turns and Sway change sign. To keep the run even, use waves in t for what alternates between
    /// the sides and waves in 2t for what repeats at each step.
    /// </summary>
    public static Stance Stride(float t)
    {
        // Swing runs from -40 to 68 degrees. The knee bends most, by 110, at phase 0.9 as the leg
        // comes forwards, and least, by 6, at phase 0.4 as it swings back.
        Leg LegAt(float phase) => (14 + 54 * Sin(phase), 58 + 52 * Cos(phase + 0.1f), 12 - 22 * Sin(phase + 0.05f));
        Arm ArmAt(float phase) => (8 + 62 * Sin(phase), 42 - 14 * Sin(phase), 72 + 22 * Sin(phase - 0.08f));
        // Goes from -1 to 1 twice per cycle. At t = 0.04 it is lowest, with a shift of 0 and a
        // stretch of 0.96; at t = 0.29 it is highest, with 0.15 and 1.04. The shift therefore
        // never sinks below 0.
        var lift = -Cos(2 * t - 0.08f);
        return new Stance
        {
            Shift = (0, 0.075f + 0.075f * lift, 0),
            Stretch = 1 + 0.04f * lift,
            Hips = (0, -11 * Sin(t), 4 * Cos(t)),
            Chest = (2, 24 * Sin(t), -3 * Cos(t)),
            Head = (-12 - 3 * Cos(2 * t - 0.25f), -11 * Sin(t), 2 * Sin(t)),
            RightLeg = LegAt(t),
            LeftLeg = LegAt(t + 0.5f),
            RightArm = ArmAt(t + 0.5f),
            LeftArm = ArmAt(t),
            Ears = 24 - 13 * Cos(2 * t - 0.3f),
            EarSpread = 24 + 5 * Cos(2 * t - 0.4f),
            Trail = 70 + 16 * Sin(2 * t),
            Sway = 8 * Sin(t - 0.2f),
        };
    }

    public static AnimationClip Run() => Cycle("Super_Gub_Run", StrideSeconds, Stride);

    /// <summary>A run with the head and chest turned up from the wall, towards the vertical.</summary>
    public static AnimationClip WallRun(int side) => Cycle("Super_Gub_Run_Wall_" + Bones.Suffix(side), StrideSeconds, t =>
        (Stride(t) with { Lean = (12, 0, 0), Head = (-12, 0, -20), LeftArm = (10 + 15 * Sin(t), 80, 25), Sway = 18 + 8 * Sin(t) })
            .On(side));

    public static AnimationClip ChangeLane(int side)
    {
        var skip = Stride(0.2f) with
        {
            Spin = (0, 22, -26),
            Stretch = 1.06f,
            Head = (-10, 8, 14),
            LeftArm = (-10, 85, 30),
            RightArm = (30, 25, 90),
            LeftLeg = new Leg(-15, 25, 30, 28),
            RightLeg = new Leg(55, 85, 5, 12),
            Sway = 30,
        };
        // Taken near a low point of the stride and tipped the other way, 7 against -26, so the
        // body overshoots on landing before the run resumes.
        var plant = Stride(0.5f) with { Spin = (0, 4, 7), Stretch = 0.92f, Sway = -16 };
        return Keys("Super_Gub_Lane_" + Bones.Suffix(side),
            (0, skip.On(side)), (0.12f, (skip with { Spin = (0, 18, -20) }).On(side)), (0.22f, plant.On(side)),
            (0.32f, Stride(0.9f).On(side)));
    }

    /// <summary>
    /// Falling(0) has equal limbs on both sides, as its sine terms are 0, so only the first key
    /// needs On.
    /// </summary>
    public static AnimationClip ChangeLaneInAir(int side) => Keys("Super_Gub_Air_Lane_" + Bones.Suffix(side),
        (0, (Leap with { Spin = (0, 20, -32), Sway = 30 }).On(side)), (0.3f, Falling(0)));

    public static AnimationClip Jump() => Keys("Super_Gub_Jump",
        (0, TakeOff with { Stretch = 0.9f }), (0.08f, TakeOff), (0.3f, Leap), (0.46f, Leap with { Ears = -8, Spin = (6, 0, 0) }),
        (0.7f, Falling(0)));

    /// <summary>
    /// X climbs through 70 and 300 to 360, one full forward turn; a last key at 0 would ask for a
    /// turn back. Setting Spin on the last key also replaces Falling's own -8.
    /// </summary>
    public static AnimationClip SpecialJump() => Keys("Super_Gub_Jump_Special",
        (0, TakeOff), (0.14f, Ball with { Spin = (70, 0, 0) }), (0.42f, Ball with { Spin = (300, 0, 0) }),
        (0.6f, Falling(0) with { Spin = (360, 0, 0) }));

    /// <summary>
    /// Falling's fastest wave runs twice per loop, so 8 steps still sample it 4 times per wave.
    /// </summary>
    public static AnimationClip Drop() => Cycle("Super_Gub_Drop", 0.5f, Falling, 8);

    /// <summary>
    /// The head's -38 nearly cancels the body's 42, so the face looks almost straight ahead.
    /// </summary>
    public static AnimationClip Glide() => Cycle("Super_Gub_Glide", 1.2f, t => new Stance
    {
        Spin = (42, 0, 6 * Sin(t)),
        Head = (-38, 0, 0),
        Arms = (8, 92 + 5 * Sin(2 * t), 6),
        LeftLeg = new Leg(-8, 22 + 12 * Sin(2 * t), 40, 12),
        RightLeg = new Leg(-8, 22 - 12 * Sin(2 * t), 40, 12),
        Ears = 30 + 6 * Sin(4 * t),
        EarSpread = 48,
        Trail = 50 + 10 * Sin(4 * t),
    });

    public static AnimationClip Land() => Keys("Super_Gub_Land",
        (0, Landed(0.86f)), (0.06f, Landed(0.74f)), (0.16f, Stride(0.75f) with { Stretch = 1.07f, Ears = 45 }), (0.22f, Stride(0.9f)));

    public static AnimationClip LandQuickly() => Keys("Super_Gub_Land_Quickly",
        (0, Ball), (0.15f, Ball with { Spin = (45, 0, 0), Stretch = 1.15f, Ears = -5, EarSpread = 8, Trail = 150 }));

    public static AnimationClip Roll()
    {
        // Level goes on Lean, which sits outside Spin in the joint tree, so it stays fixed while
        // the body rolls inside it.
        Stance Rolled(float degrees) => Ball with { Lean = Level, Shift = (0, -0.3f, 0), Stretch = 0.8f, Spin = (degrees, 0, 0) };
        // Turns 130 degrees in each of the first two gaps, then the last 40 while the stride opens
        // out. The last key has neither Level nor the lowered shift, which brings the runner back
        // upright.
        return Keys("Super_Gub_Roll", (0, Rolled(60)), (0.15f, Rolled(190)), (0.3f, Rolled(320)),
            (0.4f, Stride(0.9f) with { Spin = (360, 0, 0) }));
    }

    /// <summary>
    /// Feet first on the back, with even the ears under the bar, and slewed so that the camera sees more than the head.
    /// Its length is the length of the slide.
    /// </summary>
    public static AnimationClip Slide()
    {
        var low = new Stance
        {
            Lean = Level,
            Shift = (0, -0.47f, 0.15f),
            Spin = (-72, -48, 0),
            Hips = (0, 16, 0),
            Head = (20, -10, 0),
            LeftArm = (20, 115, 25),
            RightArm = (-25, 60, 15),
            LeftLeg = new Leg(50, 75, 10, 16),
            RightLeg = new Leg(14, 4, -10, 8),
            Ears = 42,
            EarSpread = 34,
            Trail = 120,
        };
        // Each key varies low, not the key before it, so whatever a key leaves out returns to
        // low's value: Ears to 42 at 0.42, and Sway to 0 at 0.58.
        return Keys("Super_Gub_Slide",
            (0, low with { Spin = (-58, -15, 0) }), (0.1f, low), (0.25f, low with { Spin = (-72, -62, 0), Sway = 10, Ears = 52 }),
            (0.42f, low with { Spin = (-72, -54, 0), Sway = -10 }), (0.58f, low with { Ears = 52, Hips = (0, 8, 0) }),
            (0.7f, low with { Spin = (-64, -20, 0) }));
    }

    /// <summary>
    /// Opposite limbs swing against each other: at t = 0.25 the left arm is at 28 and the right at
    /// -8, the left leg at 2 and the right at 34.
    /// </summary>
    static Stance Falling(float t) => new()
    {
        Spin = (-8, 0, 0),
        Stretch = 1.06f,
        Head = (6, 0, 0),
        LeftArm = (10 + 18 * Sin(t), 118, 22),
        RightArm = (10 - 18 * Sin(t), 118, 22),
        LeftLeg = new Leg(18 - 16 * Sin(t), 38, 18, 8),
        RightLeg = new Leg(18 + 16 * Sin(t), 38, 18, 8),
        Ears = -4 + 6 * Sin(2 * t),
        EarSpread = 12,
        Trail = 125 + 12 * Sin(2 * t),
    };

    /// <summary>
    /// The crouch bends the knees by 80 and lowers the hips by about 0.09 whatever the stretch, so
    /// the keys of a landing differ only in their squash.
    /// </summary>
    static Stance Landed(float stretch) =>
        Stance.Rest.Crouched(40) with { Stretch = stretch, Chest = (14, 0, 0), Arms = (20, 62, 35), Ears = -10, EarSpread = 58, Trail = 30 };
}
