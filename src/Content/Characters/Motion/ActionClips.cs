/*
 * Builds the clips for striking, colliding, dying, reviving and drinking. Most are lists of timed
 * stances handed to Keys, made by changing a few members of a base stance with a with-expression.
 * Dazed ties three clips together: Death ends on it, and Continue and End both start from it, so
 * either can follow without a jump. Strikes, side hits and Continue finish on Stride(0), ready for
 * running. DrinkWater differs in turning two bones directly, so that it can lie over another clip.
 */
using static GubboRun.Content.Motion;
using static GubboRun.Content.RunClips;

namespace GubboRun.Content;

/// <summary>Hitting things, being hit, and getting up again.</summary>
public static class ActionClips
{
    /// <summary>
    /// Length of a strike. It has to stay above 0.24, the time of the key before the last one in
    /// Strike.
    /// </summary>
    const float HitSeconds = 0.4f;

    /// <summary>
    /// Sitting on the ground with eyes nearly shut. Changing it alters the end of Death and the
    /// start of Continue and End together, which keeps their joins intact.
    /// </summary>
    static readonly Stance Dazed = new()
    {
        Lean = Level,
        Shift = (0, -0.36f, -0.55f),
        Hips = (-14, 0, 0),
        Head = (8, 0, 14),
        Arms = (-32, 34, 6),
        Legs = new Leg(76, 4, -12, 22),
        Ears = -12,
        EarSpread = 72,
        EyesOpen = 0.15f,
    };

    /// <summary>
    /// The name comes from MovementController, so the clip and the code that refers to it by name
    /// cannot drift apart.
    /// </summary>
    public static AnimationClip Punch() => Strike(MovementController.HitClipName,
        back: Stride(0.2f) with { Chest = (-4, 42, 0), RightArm = (-55, 35, 110) },
        forward: Lunge with { RightArm = (112, 12, 0) });

    /// <summary>
    /// The arm is already aimed in the first key, so the second acts as recoil: Lunge's forward
    /// shift of 0.25 turns into -0.15 while the arm kicks up from 108 to 135.
    /// </summary>
    public static AnimationClip Shoot() => Strike("StarRanger_Hit",
        back: Lunge with { RightArm = (108, 10, 0) },
        forward: Lunge with { Chest = (-14, -14, 0), RightArm = (135, 20, 35), Shift = (0, 0.1f, -0.15f) });

    public static AnimationClip Slash() => Strike("BladeKid_Hit",
        back: Stride(0.2f) with { Chest = (-12, 48, 0), RightArm = (150, 50, 50) },
        forward: Lunge with { Chest = (20, -55, 0), RightArm = (40, -15, 0) });

    /// <summary>
    /// The poses are written for one side and On(side) turns them to the side that was hit. The
    /// bumped pose is held for 0.1 seconds so that the impact can be read before the body reels the
    /// other way.
    /// </summary>
    public static AnimationClip SideCollision(int side)
    {
        var bumped = Stride(0.3f) with
        {
            Spin = (-8, -25, 26),
            Stretch = 0.88f,
            Head = (0, 15, -18),
            LeftArm = (30, 120, 20),
            RightArm = (60, 50, 90),
            Sway = -40,
            EyesOpen = 0.2f,
        };
        var reeling = Stride(0.7f) with { Spin = (8, 10, -12), Arms = (-20, 85, 25), Sway = 25 };
        return Keys("Super_Gub_Side_Hit_" + Bones.Suffix(side), (0, bumped.On(side)), (0.1f, bumped.On(side)), (0.28f, reeling.On(side)),
            (0.45f, Stride(0)));
    }

    /// <summary>Flattened against the obstacle, thrown back, and left sitting in a daze.</summary>
    public static AnimationClip Death()
    {
        var splat = new Stance
        {
            Lean = Level,
            Stretch = 1.12f,
            Arms = (25, 105, 5),
            Legs = new Leg(8, 5, 20, 30),
            Ears = -30,
            EyesOpen = 0.15f,
        };
        // Taking splat as the base keeps its level lean and narrowed eyes during the throw; only
        // the members listed here change.
        var thrown = splat with
        {
            Shift = (0, 0.6f, -0.4f),
            Spin = (-50, 0, 0),
            Stretch = 1,
            Arms = (80, 50, 20),
            Legs = new Leg(55, 25, 0, 15),
            Ears = -45,
        };
        // The chest takes half of the head's tilt, so Reel(14, 0) bends the head by 14 and the
        // chest by 7. Called with pitch and roll in turn, it makes the head circle once between
        // 1.2 and 2.4 seconds.
        Stance Reel(float pitch, float roll) => Dazed with { Chest = (pitch / 2, 0, roll / 2), Head = (pitch, 0, roll), Sway = roll };
        return Keys("Super_Gub_Death",
            (0, splat), (0.12f, splat), (0.34f, thrown), (0.55f, Dazed with { Stretch = 0.8f, Spin = (-18, 0, 0) }),
            (0.72f, Dazed with { Shift = (0, -0.22f, -0.55f) }), (0.88f, Dazed), (1.2f, Reel(14, 0)), (1.5f, Reel(0, -16)),
            (1.8f, Reel(-10, 0)),
            (2.1f, Reel(0, 16)), (2.4f, Reel(14, 0)), (2.9f, Dazed));
    }

    public static AnimationClip Continue()
    {
        var awake = Dazed with { EyesOpen = 1, EarSpread = 30 };
        var spring = new Stance
        {
            Lean = Level,
            Shift = (0, 0.7f, -0.2f),
            Stretch = 1.15f,
            Arms = (10, 135, 10),
            Legs = (10, 45, 30),
            Ears = 30,
        };
        // Eyes open first, the head looks to both sides, and the squash at 0.38 loads the leap
        // that follows.
        return Keys("Super_Gub_Death_Phase_3_B_to_Game",
            (0, Dazed), (0.12f, awake with { Head = (0, 35, 0) }), (0.24f, awake with { Head = (0, -35, 0) }),
            (0.38f, awake with { Stretch = 0.82f }),
            (0.6f, spring), (0.82f, Stance.Rest.Crouched(40) with { Stretch = 0.85f, Arms = (-40, 25, 60) }), (1, Stride(0)));
    }

    public static AnimationClip End()
    {
        var flat = Dazed with
        {
            Shift = (0, -0.5f, -0.75f),
            Spin = (-84, 0, 0),
            Hips = 0,
            Arms = (0, 95, 10),
            Legs = new Leg(4, 4, 0, 24),
            EarSpread = 45,
        };
        // The legs stay raised at 0.5 while the back goes down and drop by 0.8, so the body falls
        // in two beats.
        return Keys("Super_Gub_Death_Phase_3_End",
            (0, Dazed), (0.2f, Dazed with { Chest = (14, 0, 0), Stretch = 1.05f }), (0.5f, flat with { Legs = new Leg(50, 10, 0, 20) }),
            (0.8f, flat));
    }

    /// <summary>Drives only the left arm, over whatever else is playing.</summary>
    public static AnimationClip DrinkWater() => new ClipBuilder("Super_Gub_Drink_Water", 1)
        .Turn(Bones.Arm(Bones.Left), (0, -20, 0, -24), (0.2f, -105, 20, -10), (0.8f, -120, 20, -10), (1, -20, 0, -24))
        .Turn(Bones.Forearm(Bones.Left), (0, -70, 0, 0), (0.2f, -55, 0, 0), (0.8f, -62, 0, 0), (1, -70, 0, 0));

    /// <summary>
    /// Follow-through shared by the strikes; Punch and Slash replace the right arm, and Shoot uses
    /// it for its wind-up as well.
    /// </summary>
    static Stance Lunge =>
        Stride(0.75f) with { Shift = (0, 0.15f, 0.25f), Chest = (10, -38, 0), Head = (-18, 30, 0), LeftArm = (-55, 30, 80), Ears = 50 };

    /// <summary>
    /// The blow lands after 0.08 seconds and is held until 0.24, with just the ears settling, which
    /// leaves 0.16 seconds to return to the stride.
    /// </summary>
    static AnimationClip Strike(string name, Stance back, Stance forward) =>
        Keys(name, (0, back), (0.08f, forward), (0.24f, forward with { Ears = 10 }), (HitSeconds, Stride(0)));
}
