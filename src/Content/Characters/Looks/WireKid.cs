/*
 * Describes a robot character through the same CharacterLook overrides, mostly from boxes and
 * cylinders instead of spheres. The face is a stack of thin layers on the front of the head, with
 * the eyes as a separate shape placed by EyesAt, so those depths depend on one another. Both arm
 * segments come from the private Coil method, which takes its length from Build.
 */
namespace GubboRun.Content;

/// <summary>A lanky blue robot with coiled arms and a screen for a face.</summary>
public sealed class WireKid : CharacterLook
{
    static readonly Color Blue = Color.Hex("#3f9bff"), Steel = Color.Hex("#d3dcee"), Copper = Color.Hex("#ff9440");
    static readonly Color Display = Color.Hex("#1c2454");
    /// <summary>
    /// Shell reads Blue, so it has to be declared after it; static initialisers run in the order
    /// they are written.
    /// </summary>
    static readonly Paint Shell = new(Palette.ActionShade, Blue.Lighter(0.15f)), Pixels = Paint.Glowing("#6dfff0");

    public override Enums.Character Character => Enums.Character.WireKid;

    public override (Color Main, Color Trim) Colors => (Blue, Copper);

    public override Build Build => new(Hip: 0.68f, Torso: 0.44f, Shoulder: 0.26f, Arm: 0.23f);

    /// <summary>
    /// The depth of 0.262 is the same as that of the mouth tube in Head, which keeps eyes and mouth
    /// in one plane on the screen. If the screen moves, change both.
    /// </summary>
    public override Xyz EyesAt => (0, 0.35f, 0.262f);

    public override Trick[] Tricks =>
    [
        new(RidePoses.Star, (0, 0, 360), ScooterMove.BarSpin),
        new(RidePoses.Stretch, (0, -360, 0), ScooterMove.Wheelie),
        new(RidePoses.Robot, (-360, 0, 0), ScooterMove.TailWhip),
    ];

    /// <summary>
    /// The chest box ends at y 0.03 and the hip box starts at 0, so the steel cylinder is what
    /// bridges the waist; it also shows as a neck above the chest's top at 0.39. The copper tanks
    /// have radius 0.075 at x 0.085, which leaves a gap of 0.02 between the pair, and they sink
    /// 0.025 into the back.
    /// </summary>
    public override Shape Torso() => new Shape()
        .RoundBox(Shell, (0, 0.21f, 0), (0.42f, 0.36f, 0.3f), 0.1f, steps: 2)
        .Cylinder(Steel, (0, -0.05f, 0), (0, 0.5f, 0), 0.07f, sides: 8)
        .RoundBox(Shell, (0, -0.07f, 0), (0.38f, 0.14f, 0.22f), 0.06f)
        .Extrude(Paint.Glowing(Palette.Coin), [(0.03f, 0.11f), (-0.07f, -0.02f), (-0.01f, -0.02f), (-0.03f, -0.11f), (0.07f, 0.03f),
            (0.01f, 0.03f)], (0, 0.21f, 0.15f), 0.02f)
        .Mirrored(s => s
            .Cylinder(Copper, (0.085f, 0.07f, -0.2f), (0.085f, 0.3f, -0.2f), 0.075f, sides: 8)
            .Cylinder(Steel, (0.085f, 0.3f, -0.2f), (0.085f, 0.36f, -0.2f), 0.075f, 0.04f, 8));

    /// <summary>
    /// The steel frame and the display are set at rising depths, 0.23 and 0.24, so that the display
    /// stands in front of its frame and the two faces do not flicker through each other. The three
    /// bars on the back lie at heights 0.22, 0.31 and 0.40, centred on the head.
    /// </summary>
    public override Shape Head() => new Shape()
        .RoundBox(Shell, (0, 0.31f, 0), (0.72f, 0.54f, 0.5f), 0.14f, steps: 2)
        .Extrude(Steel, Outline.RoundedRect((0.6f, 0.43f), 0.11f), (0, 0.31f, 0.23f), 0.05f)
        .Extrude(Paint.Glowing(Display), Outline.RoundedRect((0.53f, 0.36f), 0.09f), (0, 0.31f, 0.24f), 0.045f)
        .Tube(Pixels, [(-0.09f, 0.24f, 0.262f), (-0.04f, 0.2f, 0.262f), (0.04f, 0.2f, 0.262f), (0.09f, 0.24f, 0.262f)], 0.016f, sides: 4,
            steps: 2)
        .Repeat(3, (0, 0.09f, 0), s => s.Box(Display.Lighter(0.15f), (0, 0.22f, -0.25f), (0.34f, 0.04f, 0.02f)));

    public override Shape Eyes() =>
        new Shape().Mirrored(s => s.Extrude(Pixels, Outline.RoundedRect((0.085f, 0.14f), 0.04f), (0.125f, 0, 0), 0.02f));

    /// <summary>
    /// The discs start at x 0.34, which is 0.02 inside the head's side at 0.36, so no gap shows at
    /// the rounded box.
    /// </summary>
    public override Shape HeadAccessory() => new Shape().Mirrored(s => s
        .Cylinder(Steel, (0.34f, 0.31f, 0), (0.41f, 0.31f, 0), 0.13f, sides: 12)
        .Sphere(Copper, (0.41f, 0.31f, 0), (0.05f, 0.085f, 0.085f), 8));

    public override Shape Antenna() => new Shape().Mirrored(s => s
        .Cylinder(Steel, (0.04f, -0.06f, 0), (0.19f, 0.22f, 0), 0.016f, sides: 5)
        .Sphere(Paint.Glowing(Palette.Danger), (0.2f, 0.24f, 0), 0.052f, 8));

    public override Shape Tail() => new Shape()
        .Tube(Display.Lighter(0.2f), [(0, -0.16f, 0.12f), (0, -0.24f, -0.05f), (0.1f, -0.16f, -0.22f)], 0.022f, steps: 3)
        .RoundBox(Palette.Coin, (0.12f, -0.14f, -0.26f), (0.11f, 0.08f, 0.11f), 0.03f);

    public override Shape UpperArm() => Coil().Sphere(Blue, 0, 0.085f, 8);

    public override Shape Forearm() => Coil().Hand(Steel, Build.Arm);

    public override Shape Thigh() => LegPart(Steel, 0.05f, 0.045f);

    public override Shape Shin() => LegPart(Shell, 0.055f, 0.08f).Sphere(Copper, 0, 0.072f, 8);

    public override Shape Foot() => Features.Shoe(Blue, Steel);

    /// <summary>
    /// Using Build.Arm for the length makes the spring reach the next joint whatever arm length is
    /// set above. Forearm passes the same value to Hand, so the hand stays at the coil's end.
    /// </summary>
    Shape Coil() => new Shape().Coil(Copper, Build.Arm, 0.052f, 0.019f, turns: 4);
}
