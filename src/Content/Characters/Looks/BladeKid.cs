/*
 * Describes the knight as a set of shapes, colours, tricks and a weapon. CharacterContent passes
 * the look to Skeleton.Build for the model and reads the colours, hit clip, weapon and tricks for
 * the data asset. The members are computed on each read and keep no state; the shared colours are
 * static. Each body part is drawn around its own origin, so a shape can be changed without
 * touching the others, as long as it still covers its joints.
 */
namespace GubboRun.Content;

/// <summary>A young knight with a plumed helmet and a wooden sword.</summary>
public sealed class BladeKid : CharacterLook
{
    static readonly Color Skin = Color.Hex("#f0b78a"), Steel = Color.Hex("#ccd5e8"), Tabard = Color.Hex("#3566d9");
    static readonly Color Wood = Color.Hex("#dda15c");
    static readonly Color Leather = Color.Hex("#7d4a2d"), Plume = Color.Hex("#ff4d63");
    static readonly Paint Armour = new(Color.Hex("#8e98ba"), Color.Hex("#e9eefa"));

    public override Enums.Character Character => Enums.Character.BladeKid;

    public override (Color Main, Color Trim) Colors => (Tabard, Palette.Coin);

    /// <summary>
    /// The slash belongs with the sword mount below and with Weapon; a change of weapon type
    /// touches the three together.
    /// </summary>
    public override AnimationClip HitClip => ActionClips.Slash();

    public override GLOBALTYPE? WeaponMount => GLOBALTYPE.CharacterObject_SwordParent;

    /// <summary>
    /// Each entry pairs a rider's pose and turn with a scooter move. The turns are multiples of
    /// 360, so the rider comes out of the trick upright. The position in the list also numbers the
    /// clip.
    /// </summary>
    public override Trick[] Tricks =>
    [
        new(RidePoses.Salute, (0, 720, 0), ScooterMove.Wheelie),
        new(RidePoses.Arabesque, (360, 0, 0), ScooterMove.TailWhip),
        new(RidePoses.NoHands, (-720, 0, 0), ScooterMove.BarSpin),
    ];

    /// <summary>
    /// The body is flatter than it is wide, so the round skirt, belt and hem are squashed to 0.87
    /// in Z to follow it. The shield on the back is three layers, each smaller and further back
    /// than the last, so the larger ones show as a rim.
    /// </summary>
    public override Shape Torso() => new Shape()
        .Sphere(Paint.Shaded(Tabard), (0, 0.18f, 0), (0.275f, 0.32f, 0.235f), 16)
        .At(0, 0, (1, 1, 0.87f), s => s
            .Lathe(Paint.Shaded(Tabard), 0, [(0, -0.17f), (0.31f, -0.17f), (0.24f, 0.05f)], 14)
            .Torus(Palette.Coin, (0, -0.16f, 0), 0.3f, 0.022f, tubeSides: 4)
            .Torus(Leather, (0, 0.05f, 0), 0.245f, 0.036f, tubeSides: 4))
        .Box(Palette.Coin, (0, 0.05f, 0.24f), (0.1f, 0.085f, 0.03f), 0.012f)
        .Extrude(Palette.Coin, Outline.Star(0.095f, 0.04f, 4), (0, 0.25f, 0.228f), 0.03f, 0.008f, (-10, 0, 0))
        .Torus(Armour, (0, 0.44f, 0), 0.18f, 0.055f, sides: 12)
        .Extrude(Palette.Coin, Shield(0.24f), (0, 0.17f, -0.27f), 0.06f, 0.015f)
        .Extrude(Plume, Shield(0.19f), (0, 0.17f, -0.295f), 0.04f, 0.01f)
        .Extrude(Palette.Paper, Outline.Star(0.12f, 0.05f, 4), (0, 0.17f, -0.315f), 0.025f, 0.006f);

    public override Shape Head() => Features.ChildHead(Skin).Sphere("#e9b942", (0, 0.33f, -0.08f), (0.39f, 0.3f, 0.27f), 14);

    /// <summary>
    /// The helmet wall is an arc of 224, and its turn of 68 is half the missing 136, which centres
    /// the opening. The brow piece is an arc of 150 turned back by half, 75, so it sits centred
    /// over that opening. Change an arc and its turn together.
    /// </summary>
    public override Shape HeadAccessory() => new Shape()
        .Dome(Armour, (0, 0.47f, -0.02f), (0.405f, 0.32f, 0.39f), 18, (-16, 0, 0))
        .Lathe(Armour, (0, 0.12f, -0.01f), [(0.42f, 0), (0.39f, 0.1f), (0.415f, 0.25f), (0.4f, 0.42f)], 14, (0, 68, 0), degrees: 224)
        .Torus(Palette.Coin, (0, 0.47f, -0.02f), 0.397f, 0.03f, (-16, 0, 0), 20, 4)
        .Lathe(Paint.Shaded(Steel), (0, 0.5f, 0.01f), [(0.43f, 0), (0.44f, 0.06f), (0.37f, 0.14f)], 10, (0, -75, 0), degrees: 150)
        .Mirrored(s => s.Sphere(Palette.Coin, (0.41f, 0.5f, 0.08f), (0.035f, 0.06f, 0.06f), 8));

    /// <summary>
    /// Three capsules make the plume. Each starts about where the last one ended and with the same
    /// radius, 0.125 and then 0.1, so that they read as one curved feather.
    /// </summary>
    public override Shape Antenna() => new Shape()
        .Cylinder(Palette.Coin, (0, 0.12f, -0.06f), (0, 0.24f, -0.08f), 0.06f, 0.045f, 8)
        .Capsule(Paint.Shaded(Plume), (0, 0.24f, -0.08f), (0, 0.42f, -0.2f), 0.05f, 0.125f)
        .Capsule(Paint.Shaded(Plume), (0, 0.42f, -0.22f), (0, 0.34f, -0.42f), 0.125f, 0.1f)
        .Capsule(Paint.Shaded(Plume), (0, 0.34f, -0.42f), (0, 0.1f, -0.56f), 0.1f, 0.03f);

    /// <summary>
    /// The sphere at the top of the arm is the shoulder plate and hides the joint.
    /// </summary>
    public override Shape UpperArm() =>
        ArmPart(Palette.LockedShade, 0.07f, 0.065f).Sphere(Armour, (0, 0.005f, 0), (0.115f, 0.1f, 0.115f), 10);

    public override Shape Forearm() => ArmWithHand(Steel, Leather);

    public override Shape Thigh() => LegPart(Palette.LockedShade, 0.095f, 0.08f);

    public override Shape Shin() => LegPart(Steel, 0.09f, 0.075f);

    public override Shape Foot() => Features.Shoe(Leather, Steel);

    // The blade stands forwards out of the fist.
    public override Shape Weapon() => new Shape().At(0, (70, 0, -12), s => s
        .Capsule(Leather, (0, -0.13f, 0), (0, 0.1f, 0), 0.034f, sides: 6)
        .RoundBox(Leather.Lighter(0.15f), (0, 0.12f, 0), (0.28f, 0.06f, 0.08f), 0.025f)
        .Extrude(Wood, [(-0.065f, 0.14f), (-0.07f, 0.6f), (0, 0.72f), (0.07f, 0.6f), (0.065f, 0.14f)], 0, 0.05f, 0.02f));

    /// <summary>
    /// Width and height grow with size: 0.24 gives top corners at 0.204 and a tip at -0.276. The
    /// points run clockwise, like the other outlines in these shapes, and should keep that order.
    /// </summary>
    static Xy[] Shield(float size) =>
        [(-size * 0.85f, size * 0.85f), (0, size), (size * 0.85f, size * 0.85f), (size * 0.8f, -size * 0.3f), (0, -size * 1.15f),
            (-size * 0.8f, -size * 0.3f)];
}
