/*
 * Holds the rider's poses as variations of Riding, and the clips for riding straight and swerving.
 * Each pose copies Riding and replaces whole properties, so whatever it leaves out, such as the
 * trail or one arm, stays as in Riding. Trick.ToClip leads from Riding through a crouch into a
 * pose and overwrites its Spin, so a turn set in a pose would be lost there.
 */
namespace GubboRun.Content;

/// <summary>How a rider stands on the scooter, and the shapes that it throws in a trick.</summary>
public static class RidePoses
{
    /// <summary>
    /// Must stay above the other poses: static fields are set in textual order, and a pose placed
    /// before it would copy null and throw. Crouched(20) turns the thighs by 20, the knees by 40
    /// and the toes by -20, which leaves the soles flat.
    /// </summary>
    public static readonly Stance Riding = Stance.Rest.Crouched(20) with
    {
        Chest = (14, 0, 0),
        Head = (-16, 0, 0),
        Arms = (72, 14, 12),
        Ears = 38,
        Trail = 75,
    };

    public static readonly Stance NoHands = Riding with
    {
        HipShift = (0, 0.22f, 0),
        Chest = (-14, 0, 0),
        Arms = (0, 118, 5),
        Legs = (40, 85, 10),
    };

    /// <summary>
    /// Crouched replaces Riding's legs and hip drop and does not add to them: the thighs swing to
    /// 62, not 82, and the hips sink by about 0.21.
    /// </summary>
    public static readonly Stance Tuck = Riding.Crouched(62) with { Chest = (30, 0, 0), Head = (5, 0, 0), Arms = (115, 18, 20), Ears = 70 };

    /// <summary>Flat out behind the handlebars.</summary>
    public static readonly Stance Stretch = Riding with
    {
        HipShift = (0, 0.62f, -0.4f),
        Hips = (92, 0, 0),
        Chest = 0,
        Head = (-62, 0, 0),
        Arms = (140, 20, 0),
        Legs = new Leg(-14, 8, 50, 14),
    };

    public static readonly Stance Star = Riding with
    {
        HipShift = (0, 0.6f, 0),
        Chest = 0,
        Arms = (0, 122, 0),
        Legs = new Leg(0, 0, 35, 52),
        EarSpread = 42,
        Ears = 5,
    };

    public static readonly Stance Handstand = Riding with
    {
        HipShift = (0, 1.3f, 0.25f),
        Hips = (168, 0, 0),
        Chest = 0,
        Head = (-55, 0, 0),
        Arms = (165, 22, 0),
        LeftLeg = new Leg(35, 5, 45, 22),
        RightLeg = new Leg(-35, 45, 45, 22),
    };

    public static readonly Stance Arabesque = Riding with
    {
        HipShift = (0, 0.12f, 0),
        Hips = (48, 0, 0),
        Chest = (-10, 0, 0),
        Head = (-36, 0, 0),
        LeftArm = (0, 100, 5),
        RightArm = (120, 20, 0),
        LeftLeg = (48, 0, 10),
        RightLeg = new Leg(-72, 15, 50, 15),
    };

    public static readonly Stance SideKick = Riding with
    {
        HipShift = (0.42f, 0.45f, 0),
        Hips = (0, 0, 68),
        Head = (-10, 0, -32),
        RightArm = (0, 120, 5),
        LeftLeg = new Leg(10, 5, 40, -8),
        RightLeg = new Leg(0, 0, 40, 35),
    };

    public static readonly Stance Salute = Riding with
    {
        HipShift = (0, 0.1f, 0),
        Chest = (-12, 15, 10),
        Head = (-22, 0, 0),
        RightArm = (20, 145, 0),
        LeftLeg = (80, 100, 20),
        RightLeg = (0, 0, 20),
    };

    public static readonly Stance Robot = Riding with
    {
        HipShift = (0, 0.25f, 0),
        Chest = 0,
        Head = (0, 60, 0),
        LeftArm = (90, 90, 90),
        RightArm = (-90, 90, 90),
        Legs = new Leg(45, 90, 0, 55),
    };

    /// <summary>
    /// Whole multiples of t bring each wave back to its start at t = 1. The 0.2 only shifts the
    /// trail's phase against the ears, so the loop still closes.
    /// </summary>
    public static AnimationClip Ride() => Motion.Cycle("Super_Gub_Ride", 0.9f, t => Riding with
    {
        Spin = (0, 0, 2.5f * Motion.Sin(t)),
        Shift = (0, 0.02f * Motion.Sin(2 * t), 0),
        Ears = 40 + 8 * Motion.Sin(4 * t),
        Trail = 78 + 12 * Motion.Sin(4 * t + 0.2f),
    });

    /// <summary>
    /// Only the middle key goes through On, since Riding is the same on both sides. A left swerve
    /// tips by 28 where the right one has -28.
    /// </summary>
    public static AnimationClip Swerve(int side) => Motion.Keys("Super_Gub_Ride_" + Bones.Suffix(side),
        (0, Riding), (0.1f, (Riding with { Spin = (0, 20, -28), Sway = 25 }).On(side)), (0.4f, Riding));
}
