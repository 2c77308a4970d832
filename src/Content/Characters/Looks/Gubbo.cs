/*
 * Describes the hero through shapes, colours, proportions and tricks, from which CharacterContent
 * and Skeleton.Build make the model and the data asset. This look comes first in
 * CharacterContent's list, so characters without one of their own use it too, and a change here
 * shows on those costumes as well. Two parts, the lamp and the antenna, share Stalk and differ in
 * what sits on its tip.
 */
namespace GubboRun.Content;

/// <summary>The apricot, long-eared courier: teal scarf and shoes, a violet backpack and a small lamp on a stalk.</summary>
public sealed class Gubbo : CharacterLook
{
    static readonly Color Fur = Color.Hex("#ff9a4d"), FurShade = Color.Hex("#ee7a35"), Cream = Color.Hex("#ffeccd");
    static readonly Color Teal = Color.Hex("#17bdb2"), TealShade = Color.Hex("#0d958f");
    static readonly Paint Coat = new(FurShade, Color.Hex("#ffad66"));

    public override Enums.Character Character => Enums.Character.Gubbo;

    public override (Color Main, Color Trim) Colors => (Teal, Cream);

    public override Build Build => new(Hip: 0.47f, Torso: 0.47f, Shoulder: 0.29f);

    /// <summary>
    /// Turns are whole multiples of 360 on each axis, so even the combined one, -360 and 720, ends
    /// where it began.
    /// </summary>
    public override Trick[] Tricks =>
    [
        new(RidePoses.NoHands, (0, 360, 0), ScooterMove.BarSpin),
        new(RidePoses.Tuck, (-360, 720, 0), ScooterMove.Wheelie),
        new(RidePoses.Stretch, (0, 0, 720), ScooterMove.TailWhip),
    ];

    /// <summary>
    /// The belly is a shallow dome tipped forwards by 93, so that it lies on the coat as a patch.
    /// The backpack's rear face is at -0.41; pocket and clasp are centred about there, so they
    /// stand half out of it.
    /// </summary>
    public override Shape Torso() => new Shape()
        .Sphere(Coat, (0, 0.14f, 0), (0.345f, 0.38f, 0.29f), 20)
        .Dome(Cream, (0, 0.11f, 0.19f), (0.215f, 0.125f, 0.245f), 20, (93, 0, 0))
        .Torus(Paint.Rising(TealShade, Teal), (0, 0.44f, 0), 0.215f, 0.075f, sides: 16, tubeSides: 8)
        .RoundBox(Paint.Rising("#5a3cc4", "#7c5cf0"), (0, 0.17f, -0.3f), (0.38f, 0.38f, 0.22f), 0.08f, steps: 2)
        .RoundBox(Palette.Title.Lighter(0.15f), (0, 0.12f, -0.41f), (0.25f, 0.16f, 0.07f), 0.035f)
        .Sphere(Palette.Coin, (0, 0.27f, -0.412f), (0.036f, 0.036f, 0.018f), 8);

    /// <summary>
    /// Muzzle, nose and smile step forwards in Z from 0.255 to 0.368. Moving the muzzle means
    /// moving the other two, or they sink into it.
    /// </summary>
    public override Shape Head() => new Shape()
        .Sphere(Coat, (0, 0.34f, 0), (0.43f, 0.35f, 0.345f), 24)
        .Dome(Cream, (0, 0.225f, 0.255f), (0.195f, 0.118f, 0.125f), 20, (102, 0, 0))
        .Sphere(Palette.Ink, (0, 0.29f, 0.358f), (0.055f, 0.038f, 0.036f), 10)
        .Smile((0, 0.205f, 0.368f), 0.09f, 24);

    /// <summary>
    /// The profile starts 0.06 below the origin, so the root is sunk into the head, and ends at
    /// radius 0 to close the tip. Halving Z makes the ear flat: about 0.064 deep at the patch,
    /// which reaches 0.082 and so stays visible in front.
    /// </summary>
    public override Shape Ear() => new Shape()
        .Lathe(Coat, 0, [(0.06f, -0.06f), (0.105f, 0.08f), (0.13f, 0.22f), (0.115f, 0.36f), (0.065f, 0.5f), (0, 0.59f)], 12,
            scale: (1, 1, 0.5f))
        .Sphere("#ffdcc2", (0, 0.26f, 0.05f), (0.075f, 0.19f, 0.032f), 12, (-2, 0, 0));

    /// <summary>
    /// The ball is centred above the stalk's end at 0.35 but reaches down to 0.318, so it swallows
    /// the tip.
    /// </summary>
    public override Shape HeadAccessory() =>
        Stalk().Sphere(Paint.Glowing(Paint.Rising("#ffd23f", "#fff39a")), (0.06f, 0.4f, 0.03f), 0.082f, 10);

    public override Shape Antenna() =>
        Stalk().Extrude(Paint.Glowing("#ffe36b"), Outline.Star(0.14f, 0.07f), (0.06f, 0.41f, 0.03f), 0.06f, 0.018f);

    /// <summary>
    /// Both ribbons start at the knot, which hides their ends. They differ in length, width and
    /// turn so that they don't lie on top of each other.
    /// </summary>
    public override Shape Scarf() => new Shape().At((0.17f, 0, 0.02f), s => s
        .Sphere(Teal, 0, 0.075f, 8)
        .Ribbon(Paint.Rising(TealShade, Teal), 0.46f, 0.19f, (0, -35, 48))
        .Ribbon(TealShade, 0.32f, 0.15f, (12, -35, 24)));

    public override Shape Tail() => new Shape().Sphere(Paint.Shaded(Cream, 0.1f), (0, -0.1f, -0.03f), 0.095f, 10);

    public override Shape UpperArm() => ArmPart(Fur, 0.08f, 0.07f);

    public override Shape Forearm() => ArmWithHand(Fur, Fur);

    public override Shape Thigh() => LegPart(FurShade, 0.115f, 0.09f);

    public override Shape Shin() => LegPart(FurShade, 0.09f, 0.075f);

    public override Shape Foot() => Features.Shoe(Teal, Palette.White);

    /// <summary>
    /// Starts at the origin and bends sideways to (0.05, 0.35, 0.03). The lamp and the star are
    /// placed by hand against that end and have to move with it.
    /// </summary>
    static Shape Stalk() =>
        new Shape().Tube("#d96a25", [0, (-0.015f, 0.14f, 0), (0.01f, 0.26f, 0.01f), (0.05f, 0.35f, 0.03f)], 0.024f, 0.016f, steps: 2);
}
