/*
 * Describes one character's body, colours, measurements and scooter tricks by overriding the
 * members of CharacterLook. The parts are built on request from simple solids, placed around an
 * origin of the part's own, with Build and EarAt giving measurements for fitting them together.
 * Static paints are shared between parts, so a change to Coat shows on head, ears and tail at
 * once. Paired details are written for the positive x side and doubled by Mirrored.
 */
namespace GubboRun.Content;

/// <summary>A lilac, cat-like sprinter with a yellow headband and a star at the tip of her tail.</summary>
public sealed class Tindra : CharacterLook
{
    static readonly Color Fur = Color.Hex("#c3a2ff"), FurShade = Color.Hex("#9f78ee"), Pale = Color.Hex("#f8f0ff");
    static readonly Color Pink = Color.Hex("#ff6fa5");
    /// <summary>
    /// Must stay below Fur and FurShade: static initialisers run from top to bottom, so higher up
    /// it would read both colours before they are set.
    /// </summary>
    static readonly Paint Coat = new(FurShade, Fur.Lighter(0.12f));

    public override Enums.Character Character => Enums.Character.Tindra;

    public override (Color Main, Color Trim) Colors => (Pink, Palette.Coin);

    public override Build Build => new(Hip: 0.6f, Torso: 0.4f, Shoulder: 0.22f);

    public override Xyz EarAt => (0.23f, 0.55f, 0);

    /// <summary>
    /// Position matters, because the riding controller picks a stunt by its index. The turns are
    /// whole circles (1080 is three), so the body comes out of a trick facing the way it went in.
    /// </summary>
    public override Trick[] Tricks =>
    [
        new(RidePoses.Salute, (0, -360, 0), ScooterMove.Wheelie),
        new(RidePoses.Star, (0, 1080, 0), ScooterMove.TailWhip),
        new(RidePoses.Arabesque, (-360, 0, 0), ScooterMove.BarSpin),
    ];

    public override Shape Torso() => new Shape()
        .Sphere(Paint.Shaded(Pink, 0.12f), (0, 0.17f, 0), (0.235f, 0.29f, 0.205f), 16)
        .Sphere(Paint.Shaded("#4a3691"), (0, -0.04f, 0), (0.245f, 0.16f, 0.21f), 14)
        .Torus(Palette.White, (0, 0.04f, 0), 0.2f, 0.03f, sides: 14, tubeSides: 4)
        .Extrude(Palette.Coin, Outline.Star(0.1f, 0.048f), (0, 0.21f, 0.195f), 0.03f, 0.008f, (-8, 0, 0));

    /// <summary>
    /// The pale muzzle pad sits at x 0.062 with a half-width of 0.085, so it crosses the middle by
    /// 0.023 and merges with its mirror image. Moving it out beyond 0.085 would open a gap below
    /// the nose.
    /// </summary>
    public override Shape Head() => new Shape()
        .Sphere(Coat, (0, 0.33f, 0), (0.4f, 0.335f, 0.34f), 20)
        .Sphere(Pink, (0, 0.295f, 0.35f), (0.04f, 0.028f, 0.026f), 8)
        .Smile((0, 0.195f, 0.312f), 0.062f, 26)
        .Mirrored(s => s
            .Sphere(Pale, (0.062f, 0.238f, 0.3f), (0.085f, 0.058f, 0.06f), 10)
            .Cone(Fur, (0.32f, 0.25f, 0.03f), (0.51f, 0.2f, 0.03f), 0.09f, 8)
            .Cylinder(Pale, (0.15f, 0.255f, 0.31f), (0.41f, 0.3f, 0.29f), 0.008f, sides: 4)
            .Cylinder(Pale, (0.15f, 0.23f, 0.3f), (0.4f, 0.19f, 0.28f), 0.008f, sides: 4));

    public override Shape Eyes() => Features.Eyes(Color.Hex("#19b98a"), 0.155f)
        .Mirrored(s => s.Cone(Palette.Ink, (0.21f, 0.07f, -0.01f), (0.29f, 0.125f, -0.04f), 0.02f, 5));

    /// <summary>
    /// The profiles pair a radius with a height, and the last radius of 0 closes the tip. The blush
    /// lining is pushed forward by 0.05 so that it stands just proud of the flattened outer ear
    /// instead of vanishing inside it.
    /// </summary>
    public override Shape Ear() => new Shape()
        .Lathe(Coat, 0, [(0.16f, -0.05f), (0.135f, 0.1f), (0.07f, 0.24f), (0, 0.32f)], 10, scale: (1, 1, 0.55f))
        .Lathe(Features.Blush, (0, 0.02f, 0.05f), [(0.09f, 0), (0.07f, 0.11f), (0, 0.23f)], 8, (-9, 0, 0), (1, 1, 0.45f));

    /// <summary>
    /// The scale fits a round band to an oval head: radius 0.295 becomes about 0.333 sideways and
    /// 0.286 front to back, close to the head's own 0.345 and 0.293 at height 0.5. Resize the head
    /// and this scale has to follow.
    /// </summary>
    public override Shape HeadAccessory() => new Shape().At((0, 0.5f, -0.015f), (-14, 0, 0), (1.13f, 1.35f, 0.97f), s => s
            .Torus(Paint.Rising(Palette.CoinShade, Palette.Coin), 0, 0.295f, 0.04f, sides: 20))
        .At((0, 0.43f, -0.335f), s => s
            .Sphere(Palette.Coin, 0, 0.06f, 8)
            .Ribbon(Palette.Coin, 0.28f, 0.11f, (40, 0, 32))
            .Ribbon(Palette.Coin, 0.24f, 0.11f, (40, 0, -28)));

    public override Shape Antenna() => new Shape()
        .Capsule(Pale, (0, 0, 0.06f), (0.03f, 0.14f, 0.16f), 0.06f, 0.018f, 8)
        .Capsule(Pale, (-0.03f, 0, 0.04f), (-0.08f, 0.13f, 0.08f), 0.05f, 0.016f, 8);

    /// <summary>
    /// The star's centre lies 0.11 above the last point of the tube, so the two must be moved
    /// together.
    /// </summary>
    public override Shape Tail() => new Shape()
        .Tube(Coat, [(0, -0.1f, 0.06f), (0.05f, -0.14f, -0.16f), (0.26f, -0.03f, -0.3f), (0.4f, 0.22f, -0.3f)], 0.055f, 0.04f, 8, 3)
        .Extrude(Paint.Glowing(Paint.Rising(Palette.Coin, "#fff08a")), Outline.Star(0.18f, 0.09f), (0.44f, 0.33f, -0.3f), 0.08f, 0.025f,
            (0, 0, -15));

    public override Shape UpperArm() => ArmPart(Fur, 0.064f, 0.056f);

    public override Shape Forearm() =>
        ArmWithHand(Fur, Pale, 0.058f).Torus(Palette.Coin, (0, -0.11f, 0), 0.055f, 0.026f, sides: 8, tubeSides: 4);

    public override Shape Thigh() => LegPart(Fur, 0.09f, 0.07f);

    public override Shape Shin() => LegPart(Fur, 0.07f, 0.058f);

    public override Shape Foot() => Features.Shoe(Palette.Coin, Palette.White);
}
