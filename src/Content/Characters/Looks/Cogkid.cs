/*
 * Describes the inventor through shapes, colours, proportions and tricks, which CharacterContent
 * and Skeleton.Build turn into a model and its data asset. The body parts are plain shapes that
 * are computed on each read. The cog is different: it has to turn by itself, so Dress adds it to
 * the chest as a model of its own with a looping clip. Its place depends on the backpack that
 * Torso draws.
 */
namespace GubboRun.Content;

/// <summary>A small inventor in brass goggles and overalls, with a cog that turns on the back.</summary>
public sealed class Cogkid : CharacterLook
{
    static readonly Color Skin = Color.Hex("#c98552"), Hair = Color.Hex("#5b3326"), Overalls = Color.Hex("#3fa35a"), Shirt = Palette.Paper;
    static readonly Color Brass = Color.Hex("#f0b53c"), Leather = Color.Hex("#8a5230");

    public override Enums.Character Character => Enums.Character.Cogkid;

    public override (Color Main, Color Trim) Colors => (Overalls, Brass);

    public override Build Build => new(Hip: 0.5f, Torso: 0.43f, Shoulder: 0.26f);

    /// <summary>
    /// The turns are whole ones, and the side kick has none: there the rider holds the pose while
    /// the deck whips round below.
    /// </summary>
    public override Trick[] Tricks =>
    [
        new(RidePoses.Tuck, (720, 0, 0), ScooterMove.BarSpin),
        new(RidePoses.Handstand, (0, 1080, 0), ScooterMove.Wheelie),
        new(RidePoses.SideKick, (0, 0, 0), ScooterMove.TailWhip),
    ];

    /// <summary>
    /// The bib and its pocket are stacked forwards in Z so that each shows in front of the last.
    /// The backpack reaches back to -0.32, and the straps run over the shoulders from the bib
    /// towards it.
    /// </summary>
    public override Shape Torso() => new Shape()
        .Sphere(Shirt, (0, 0.22f, 0), (0.26f, 0.26f, 0.22f), 14)
        .Sphere(Paint.Shaded(Overalls), (0, 0.03f, 0), (0.285f, 0.24f, 0.245f), 16)
        .RoundBox(Overalls, (0, 0.21f, 0.17f), (0.27f, 0.22f, 0.12f), 0.04f)
        .RoundBox(Overalls.Lighter(), (0, 0.16f, 0.23f), (0.14f, 0.1f, 0.04f), 0.02f)
        .RoundBox(Leather, (0, 0.2f, -0.24f), (0.3f, 0.3f, 0.16f), 0.05f)
        .Mirrored(s => s
            .Tube(Overalls, [(0.1f, 0.28f, 0.2f), (0.14f, 0.42f, 0.08f), (0.14f, 0.42f, -0.08f), (0.1f, 0.28f, -0.2f)], 0.03f, steps: 2)
            .Sphere(Brass, (0.095f, 0.28f, 0.23f), 0.03f, 6));

    /// <summary>
    /// Seven tufts stand in a ring of radius 0.23 around the crown and break up the smooth outline
    /// of the hair.
    /// </summary>
    public override Shape Head() => Features.ChildHead(Skin)
        .Sphere(Paint.Shaded(Hair), (0, 0.43f, -0.07f), (0.385f, 0.32f, 0.34f), 16)
        .At((0, 0.62f, -0.06f), s => s.Around(7, tuft => tuft.Sphere(Paint.Shaded(Hair), (0, 0, 0.23f), 0.13f, 8)));

    /// <summary>
    /// The outer turn pushes strap and lenses up the forehead as one piece. The strap is stretched
    /// by 1.5 in Y, which makes a flat band out of a round tube. Each glass is 0.085 wide in a
    /// mount of 0.115, which leaves a brass rim of 0.03.
    /// </summary>
    public override Shape HeadAccessory() => new Shape().At((0, 0.52f, -0.03f), (-20, 0, 0), s => s
        .At(0, 0, (1.04f, 1.5f, 0.98f), strap => strap.Torus(Leather, 0, 0.345f, 0.03f, sides: 18, tubeSides: 4))
        .Mirrored(lens => lens.At((0.13f, 0, 0.31f), (0, 14, 0), l => l
            .Cylinder(Paint.Shaded(Brass), 0, (0, 0, 0.1f), 0.115f, sides: 12)
            .Sphere(Paint.Glowing(Paint.Rising("#38b6e8", "#d5fbff")), (0, 0, 0.1f), (0.085f, 0.085f, 0.03f), 10))));

    public override Shape Antenna() => new Shape()
        .Sphere(Hair, (0, 0.1f, -0.04f), 0.16f, 8)
        .Capsule(Hair, (0, 0.15f, 0), (0.08f, 0.32f, 0.03f), 0.06f, 0.02f, 6);

    public override Shape UpperArm() => ArmPart(Shirt, 0.085f, 0.075f);

    /// <summary>
    /// The brass ring has the same radius as the arm's last argument, 0.062, so half of its tube
    /// stands out as a cuff.
    /// </summary>
    public override Shape Forearm() =>
        ArmWithHand(Skin, Leather, 0.062f).Torus(Brass, (0, -0.12f, 0), 0.062f, 0.026f, sides: 8, tubeSides: 4);

    public override Shape Thigh() => LegPart(Overalls.Darker(0.15f), 0.115f, 0.098f);

    public override Shape Shin() => LegPart(Overalls.Darker(0.15f), 0.098f, 0.085f);

    public override Shape Foot() => Features.Shoe(Leather, Brass);

    public override void Dress(SceneObject chest, SceneObject head)
    {
        // The ring and the hub lie at -0.04 in Z, on the side that faces away from the back.
        var cog = new Shape()
            .Extrude(Brass, Outline.Cog(0.31f, 0.23f), 0, 0.08f, 0.015f)
            .Torus(Palette.CoinShade, (0, 0, -0.04f), 0.14f, 0.022f, (90, 0, 0), 12, 4)
            .Sphere(Palette.Danger, (0, 0, -0.04f), (0.07f, 0.07f, 0.045f), 8);
        // The speed is linear and the turn a full 360, so the loop has no visible seam. The empty
        // path means the object that holds the player, which is the cog.
        var turn = new ClipBuilder("Turn", 2.5f, loops: true).Linear().Turn("", (0, 0, 0, 0), (2.5f, 0, 0, 360));
        // At -0.38 the cog's centre is 0.06 behind the backpack, which leaves it room to turn.
        chest.AddModel("Cog", cog, Materials.Character, (0, 0.2f, -0.38f))
            .Add<ClipPlayer>(player => (player.Clip, player.PlaysOnEnable) = (turn, true));
    }
}
