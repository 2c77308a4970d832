/*
 * Describes the astronaut through shapes, colours, tricks and a ray gun, which CharacterContent
 * and Skeleton.Build turn into a model and its data asset. The helmet comes in two halves:
 * HeadAccessory draws the solid shell, and Dress adds the clear visor to the head as a separate
 * model, since it needs another material. Both halves share one centre and have to be moved
 * together.
 */
namespace GubboRun.Content;

/// <summary>A white and red astronaut with a bubble helmet and a toy ray gun.</summary>
public sealed class StarRanger : CharacterLook
{
    static readonly Color Skin = Color.Hex("#ffd0a8"), Hair = Color.Hex("#e8642c"), Red = Color.Hex("#f5445a");
    static readonly Color White = Color.Hex("#f7f7ff");
    static readonly Paint Suit = new(Color.Hex("#cfd0ec"), White);

    public override Enums.Character Character => Enums.Character.StarRanger;

    public override (Color Main, Color Trim) Colors => (Red, White);

    /// <summary>
    /// The shot goes with the gun mount below and with Weapon, so the three are changed as a set.
    /// </summary>
    public override AnimationClip HitClip => ActionClips.Shoot();

    public override GLOBALTYPE? WeaponMount => GLOBALTYPE.CharacterObject_GunParent;

    /// <summary>
    /// The first trick has no turn, so the rider only stretches while the scooter does its wheelie.
    /// The others use whole turns and end upright.
    /// </summary>
    public override Trick[] Tricks =>
    [
        new(RidePoses.Stretch, (0, 0, 0), ScooterMove.Wheelie),
        new(RidePoses.Salute, (0, 0, -360), ScooterMove.BarSpin),
        new(RidePoses.Star, (-360, 720, 0), ScooterMove.TailWhip),
    ];

    /// <summary>
    /// The belt is squashed to 0.87 in Z, from 0.262 to about 0.228, to follow the flatter body.
    /// The tanks are drawn once and mirrored: at 0.115 from the middle with a radius of 0.11, they
    /// leave a gap of 0.01 between them.
    /// </summary>
    public override Shape Torso() => new Shape()
        .Sphere(Suit, (0, 0.15f, 0), (0.295f, 0.35f, 0.255f), 16)
        .At(0, 0, (1, 1, 0.87f), s => s.Torus(Red, (0, 0.01f, 0), 0.262f, 0.04f, tubeSides: 4))
        .Torus(Red, (0, 0.44f, 0), 0.24f, 0.06f)
        .Extrude(Palette.Coin, Outline.Star(0.11f, 0.052f), (0, 0.22f, 0.25f), 0.035f, 0.01f, (-8, 0, 0))
        .Mirrored(s => s
            .Capsule(Paint.Shaded(Red), (0.115f, 0.08f, -0.31f), (0.115f, 0.28f, -0.31f), 0.11f)
            .Torus(White, (0.115f, 0.2f, -0.31f), 0.1f, 0.024f, sides: 10, tubeSides: 4)
            .Cylinder(Palette.LockedShade, (0.115f, -0.09f, -0.31f), (0.115f, 0.02f, -0.31f), 0.085f, 0.05f, 8));

    public override Shape Head() => Features.ChildHead(Skin)
        .Sphere(Paint.Shaded(Hair), (0, 0.41f, -0.055f), (0.378f, 0.32f, 0.335f), 16)
        .Sphere(Hair, (0.06f, 0.6f, 0.19f), (0.2f, 0.09f, 0.12f), 10, (25, 0, -12));

    /// <summary>
    /// A dome turned by -90 opens to the front, so its height of 0.41 becomes the depth of the
    /// shell behind the head. The red ring has the same centre and covers the seam with the visor.
    /// The star at -0.48 sits just at the back of the shell, which ends at -0.49.
    /// </summary>
    public override Shape HeadAccessory() => new Shape()
        .Dome(Suit, (0, 0.36f, -0.08f), (0.475f, 0.41f, 0.465f), 18, (-90, 0, 0))
        .Torus(Red, (0, 0.36f, -0.08f), 0.462f, 0.034f, (90, 0, 0), 20, 5)
        .Extrude(Red, Outline.Star(0.15f, 0.07f), (0, 0.4f, -0.48f), 0.04f, 0.01f, (6, 0, 0))
        .Mirrored(s => s.Cylinder(Red, (0.42f, 0.34f, -0.04f), (0.52f, 0.34f, -0.04f), 0.11f, 0.085f));

    /// <summary>
    /// The light is centred just past the rod's end and hides it.
    /// </summary>
    public override Shape Antenna() => new Shape()
        .Cylinder(Palette.Locked, (0, 0.18f, -0.08f), (0, 0.4f, -0.12f), 0.016f, sides: 5)
        .Sphere(Paint.Glowing(Palette.Energy), (0, 0.42f, -0.125f), 0.05f, 8);

    public override Shape UpperArm() => ArmPart(White, 0.092f, 0.08f);

    public override Shape Forearm() => ArmWithHand(White, Red, 0.08f);

    public override Shape Thigh() => LegPart(White, 0.115f, 0.098f);

    /// <summary>
    /// The small red sphere is a knee pad, pushed forwards by 0.06 so that it shows on the front of
    /// the leg.
    /// </summary>
    public override Shape Shin() => LegPart(White, 0.098f, 0.085f).Sphere(Red, (0, 0, 0.06f), (0.07f, 0.07f, 0.055f), 8);

    public override Shape Foot() => Features.Shoe(Red, White);

    // The barrel carries on from the forearm.
    public override Shape Weapon() => new Shape().At((0, 0, 0.11f), s => s
        .Capsule(Palette.Ink.Lighter(0.2f), 0, (0, 0.02f, -0.13f), 0.04f, sides: 6)
        .Sphere(Paint.Shaded(Palette.Coin), (0, -0.06f, 0), (0.085f, 0.15f, 0.085f), 10)
        .Cylinder(White, (0, -0.15f, 0), (0, -0.34f, 0), 0.028f, sides: 6)
        .Repeat(2, (0, -0.06f, 0), ring => ring.Torus(Red, (0, -0.23f, 0), 0.052f, 0.018f, sides: 8, tubeSides: 4))
        .Sphere(Paint.Glowing(Palette.Energy), (0, -0.36f, 0), 0.048f, 8));

    public override void Dress(SceneObject chest, SceneObject head)
    {
        // This dome is turned the other way, by 90, and closes the front. It is 0.56 deep against
        // the shell's 0.41, which leaves room for the face. The small, denser sphere is a
        // painted-on glint near the surface.
        var visor = new Shape()
            .Dome(Color.Hex("#bdf0ff").Alpha(0.13f), (0, 0.36f, -0.08f), (0.465f, 0.56f, 0.46f), 18, (90, 0, 0))
            .Sphere(Palette.White.Alpha(0.75f), (0.23f, 0.61f, 0.29f), (0.09f, 0.035f, 0.012f), 8, (-36, 36, -38));
        // Glass is needed for the alpha values of 0.13 and 0.75 to show. As a child of the head,
        // the visor follows its movements.
        head.AddModel("Visor", visor, Materials.Glass);
    }
}
