/*
 * Builds the pavement props, each by a method that takes nothing and returns a new Shape standing
 * on y = 0 around its own origin. The sizes and the seeds of the rocks are fixed, so a prop looks
 * the same at each call. Variety has to come from whoever places them.
 */
namespace GubboRun.Content;

/// <summary>What stands on the town's pavements, facing the road at -X.</summary>
static class StreetFurniture
{
    const string Iron = "#565a8f", Wood = "#d9935c";

    static readonly Paint Leaves = Paint.Rising("#35a653", "#86e065");

    /// <summary>
    /// The lower crown hides the open top of the trunk, which has no cap.
    /// </summary>
    public static Shape Tree() => new Shape()
        .Block("#c9ad8a", 0, (1.3f, 0.1f, 1.3f))
        .Cylinder(Paint.Shaded("#a8683d"), 0, (0, 2.9f, 0), 0.26f, 0.18f, sides: 5, capped: false)
        .Rock(Leaves, (0, 3.7f, 0), (1.35f, 1.3f, 1.35f), seed: 3, roughness: 0.08f)
        .Rock(Paint.Rising("#5cc75c", "#a3ee75"), (0.3f, 4.75f, -0.2f), 0.85f, seed: 8, roughness: 0.08f, sides: 6);

    /// <summary>
    /// Each part starts where the one below ends: foot to 0.9, post to 5.1, glass to 5.75. Change
    /// one height and those above must move too.
    /// </summary>
    public static Shape Lamp() => new Shape()
        .Taper(Iron, 0, (0.42f, 0.9f, 0.42f), 0.2f)
        .Block(Iron, (0, 0.9f, 0), (0.15f, 4.2f, 0.15f))
        .Taper(Color.Hex("#fff2b3").Glowing(), (0, 5.1f, 0), (0.36f, 0.65f, 0.36f), 0.62f)
        .Taper(Iron, (0, 5.75f, 0), (0.85f, 0.35f, 0.85f), 0.1f)
        .Box(Palette.Title, (0.45f, 3.9f, 0), (0.7f, 1.3f, 0.05f));

    /// <summary>
    /// The backrest is on the +X side, so whoever sits here looks at the road.
    /// </summary>
    public static Shape Bench() => new Shape()
        .Box(Wood, (0, 0.55f, 0), (0.7f, 0.12f, 2.2f))
        .Box(Wood, (0.38f, 1, 0), (0.1f, 0.5f, 2.2f))
        .Repeat(2, (0, 0, 1.7f), s => s.Block(Iron, (0.08f, 0, -0.85f), (0.66f, 0.5f, 0.14f)));

    public static Shape FlowerBox() => new Shape()
        .Taper(Paint.Shaded("#e88f66"), 0, (0.7f, 0.6f, 2), (0.9f, 2.2f))
        .Rock(Leaves, (0, 0.75f, 0), (0.5f, 0.38f, 1.1f), seed: 2, sides: 5)
        .Repeat(3, (0, 0, 0.65f), (s, i) => s.Box(i == 1 ? Palette.Coin : Palette.Danger, (-0.15f, 1.08f, -0.65f), 0.26f, turn: (35, 45, 0)));

    /// <summary>
    /// The pole runs through the table top and ends at 2.4, inside the parasol.
    /// </summary>
    public static Shape CafeTable() => new Shape().Faceted()
        .Cylinder(Palette.Paper, (0, 0.85f, 0), (0, 0.95f, 0), 0.6f, sides: 6)
        .Block(Iron, 0, (0.1f, 2.4f, 0.1f))
        .Cone(Paint.Rising(Palette.Coin, Palette.Paper), (0, 2.15f, 0), (0, 2.75f, 0), 1.15f, 8)
        .Repeat(2, (0, 0, 2), s => s.Taper(Palette.Action, (0, 0, -1), (0.35f, 0.55f, 0.35f), 0.5f));

    /// <summary>
    /// A panel faces one way only, so the slot at the back needs its own with Side.Back.
    /// </summary>
    public static Shape PostBox() => new Shape()
        .Block(Iron, 0, (0.2f, 0.6f, 0.2f))
        .Extrude(Paint.Shaded("#5c9df0"), Outline.Arch(0.75f, 1.05f, 4), (0, 0.55f, 0), 0.7f)
        .Panel(Palette.Ink, (0, 1.2f, -0.38f), (0.45f, 0.1f))
        .Panel(Palette.Ink, (0, 1.2f, 0.38f), (0.45f, 0.1f), Side.Back);

    public static Shape Hydrant() => new Shape()
        .Lathe(Paint.Shaded("#ff8087"), 0, [(0.3f, 0), (0.2f, 0.15f), (0.22f, 0.75f), (0, 1)], 6)
        .Box(Palette.Paper, (0, 0.55f, 0), (0.66f, 0.18f, 0.18f));
}
