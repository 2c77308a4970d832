/*
 * Builds the house in four stages, one public method each: footings, timber frames, walls with
 * dark openings, then the roof with windows and door. Each method adds pieces to the given
 * RepairStage, and the order of those calls is the order of arrival. The private methods only
 * return shapes. The stages fit together because they share the sizes and the two origins, Cottage
 * and Tower, so a changed number moves parts in several stages at once.
 */
using static GubboRun.Content.TownColours;

namespace GubboRun.Content;

/// <summary>The house itself: a gabled cottage with a round tower at its left. Each stage covers or completes the one before.</summary>
static class HouseStages
{
    public const float HalfWidth = 3.3f, HalfDepth = 2.2f;
    public const float FloorY = 0.6f, EavesY = 3.7f, RidgeY = 6f;
    public const float TowerRadius = 1.5f, TowerTopY = 5.2f;

    /// <summary>
    /// Trusses and walls have their origin on the floor, not on the ground, so they need heights
    /// above FloorY: 3.1 to the eaves and 2.3 more to the ridge.
    /// </summary>
    const float WallHeight = EavesY - FloorY, GableHeight = RidgeY - EavesY;
    const float Post = 0.36f;

    /// <summary>
    /// These must stay above Windows and ChimneyTop. Static fields are set in the order of the
    /// text, so below them both would still be zero when those positions are worked out.
    /// </summary>
    public static readonly Vector3 Cottage = new(1.2f, 0, 0), Tower = new(-3.5f, 0, -0.4f);

    /// <summary>The middle of each window that faces the camera, and whether it is a round one.</summary>
    public static readonly (Vector3 At, bool IsRound)[] Windows =
    [
        (Cottage + new Vector3(-2, 2.25f, -HalfDepth), false),
        (Cottage + new Vector3(2, 2.25f, -HalfDepth), false),
        (Cottage + new Vector3(0, 4.6f, -HalfDepth), true),
        (Tower + new Vector3(0, 3.8f, -TowerRadius), true),
        (Tower + new Vector3(0, 2, -TowerRadius), true),
    ];

    public static readonly Vector3 ChimneyTop = Cottage + new Vector3(-2.1f, 6.5f, -1.3f);

    public static void Base(RepairStage stage)
    {
        // Twelve stones of width 0.92 stand on a circle of radius 1.45, where each has only about
        // 0.76 of the way round, so they overlap and leave no gaps.
        stage.Drop("TowerFooting", Tower, new Shape().Faceted()
            .Around(12, (s, i) => s.Block(Stone.Darker(i % 2 * 0.1f), (0, 0, TowerRadius - 0.05f), (0.92f, FloorY, 0.6f), 0.07f))
            .Cylinder(Timber, 0, (0, FloorY - 0.04f, 0), TowerRadius, sides: 12));
        // The middles run from -2.64 to 2.64 in steps of 1.76, the width of one footing. Together
        // they are 7.04 wide under a house of 6.6, so a rim of stone shows on either side.
        for (int i = 0; i < 4; i++)
            stage.Drop($"Footing{i}", Cottage + new Vector3((i - 1.5f) * 1.76f, 0, 0), Footing(i));
        // The two steps are 0.21 and 0.42 high, which divides the climb to the floor at 0.6 into
        // nearly equal parts.
        stage.Drop("Steps", Cottage + new Vector3(0, 0, -HalfDepth - 0.5f), new Shape()
            .Block(Stone.Lighter(), 0, (2, 0.42f, 0.7f), 0.07f)
            .Block(Stone.Lighter(), (0, 0, -0.5f), (2.4f, 0.21f, 0.7f), 0.07f));
        stage.Grow("Supplies", Cottage + new Vector3(0, FloorY, 0.6f), Supplies());
        stage.Focus((0, 1, 0), isBig: true);
    }

    public static void Frames(RepairStage stage)
    {
        // The posts stand 0.3 inside TowerRadius, so the tower wall of the next stage hides them.
        stage.Grow("TowerFrame", Tower with { Y = FloorY }, new Shape()
            .Around(6, s => s.Block(Timber, (0, 0, TowerRadius - 0.3f), (0.28f, TowerTopY - FloorY - 0.1f, 0.28f)))
            .Repeat(2, (0, 2.2f, 0), s => s.Torus(DarkTimber, (0, 2.15f, 0), TowerRadius - 0.3f, 0.15f, sides: 12)));
        // The trusses arrive from the back to the front, since the camera looks from -Z. The outer
        // two are centred on the faces of the later walls, so half of each post's depth still
        // shows outside them.
        foreach (var (index, z) in new[] { HalfDepth, 0, -HalfDepth }.Index())
            stage.Grow($"Truss{index}", Cottage + new Vector3(0, FloorY, z), Truss());
        // The purlins lie 0.1 below the ridge and the eaves, the same heights at which the beams
        // of Truss meet, so they tie the three trusses together.
        stage.Drop("Purlins", Cottage, new Shape()
            .Box(Timber, (0, RidgeY - 0.1f, 0), (Post, Post, 2 * HalfDepth))
            .Mirrored(s => s.Box(Timber, (HalfWidth, EavesY - 0.1f, 0), (Post, Post, 2 * HalfDepth))));
        stage.Focus((0, 2.5f, 0), isBig: true);
    }

    public static void Walls(RepairStage stage)
    {
        // The bricks turn alternately to one side and the other, by -48 degrees in row 0, 45 in
        // row 1 and -52 in row 2. This keeps them clear of the round windows, which sit at angle
        // 0.
        stage.Grow("TowerWall", Tower with { Y = FloorY }, new Shape()
            .Cylinder(Paint.Shaded(Apricot, 0.12f), 0, (0, TowerTopY - FloorY, 0), TowerRadius, sides: 20)
            .Torus(Plaster, (0, 2.3f, 0), TowerRadius, 0.11f, sides: 20)
            .Repeat(9, (0, 0.48f, 0), (row, i) => row.At(0, (0, i % 2 == 0 ? -48 - i * 2 : 42 + i * 3, 0), s =>
                s.Box(Brick.Mix(Apricot, 0.4f), (0, 0.35f, -TowerRadius), (0.5f, 0.24f, 0.1f)))));
        // The dark arch has the outline of the door leaf in Door, which covers it in the next
        // stage. It stands 0.03 before the wall so that the two surfaces don't flicker.
        stage.Grow("Walls", Cottage with { Y = FloorY }, new Shape()
            .Block(Paint.Shaded(Plaster, 0.1f), 0, (2 * HalfWidth, WallHeight, 2 * HalfDepth))
            .Polygon(DeadScreen, Outline.Arch(1.4f, 2.3f), (0, 0, -HalfDepth - 0.03f)));
        stage.Drop("Gable", Cottage with { Y = EavesY }, new Shape()
            .Extrude(Plaster, [(-HalfWidth, 0), (0, GableHeight - 0.1f), (HalfWidth, 0)], 0, 2 * HalfDepth));
        // The openings use the same list and outline as the windows of the next stage, so each
        // window lands on its own dark patch.
        foreach (var (index, (at, isRound)) in Windows.Index())
            stage.Grow($"Opening{index}", at, new Shape().Polygon(DeadScreen, WindowOutline(isRound, 0), (0, 0, -0.04f)));
        stage.Focus((0, 2.5f, 0), isBig: true);
    }

    public static void RoofAndWindows(RepairStage stage)
    {
        stage.Drop("Roof", Cottage with { Y = RidgeY }, Roof());
        stage.Drop("Balcony", Tower with { Y = TowerTopY }, new Shape()
            .Lathe(Teal, 0, [(TowerRadius, -0.45f), (TowerRadius + 0.35f, -0.1f), (TowerRadius + 0.35f, 0.1f), (0, 0.1f)], 20)
            .Around(14, s => s.Block(Palette.Paper, (0, 0.1f, TowerRadius + 0.22f), (0.1f, 0.5f, 0.1f)))
            .Torus(Palette.Paper, (0, 0.62f, 0), TowerRadius + 0.22f, 0.07f, sides: 20));
        // The chimney starts at y 4.5, just below the slope of the roof at that place, so no gap
        // shows under it.
        stage.Grow("Chimney", ChimneyTop - new Vector3(0, 2, 0), new Shape()
            .Block(Paint.Shaded(Brick), 0, (0.8f, 1.8f, 0.8f))
            .Block(Stone, (0, 1.75f, 0), (1.05f, 0.28f, 1.05f), 0.06f));
        foreach (var (index, (at, isRound)) in Windows.Index())
            stage.Grow($"Window{index}", at, Window(isRound));
        // A window faces -Z, and the turn makes it face +X. Grow takes no rotation, so the turn
        // goes into the shape. This window isn't in Windows and gets no dark opening beforehand.
        stage.Grow("SideWindow", Cottage + new Vector3(HalfWidth, 2.25f, -1.1f), new Shape().Add(Window(isRound: true), turn: (0, -90, 0)));
        stage.Grow("Door", Cottage + new Vector3(0, FloorY, -HalfDepth), Door());
        stage.Focus((0, 3.5f, 0), isBig: true);
    }

    /// <summary>
    /// A margin widens the outline on all sides: 0.15 makes the 1.1 by 1.25 pane into a frame of
    /// 1.4 by 1.55.
    /// </summary>
    public static Xy[] WindowOutline(bool isRound, float margin) =>
        isRound ? Outline.Circle(0.46f + margin) : Outline.RoundedRect((1.1f + 2 * margin, 1.25f + 2 * margin), 0.12f);

    /// <summary>
    /// A footing is two stones wide and five deep. The shade comes from the sum of the indices, so
    /// neighbours within a footing differ: x 1, z 3, index 1 gives 5 % 3 = 2, darker by 0.14.
    /// </summary>
    static Shape Footing(int index) => new Shape()
        .Repeat(5, (0, 0, 0.97f), (row, z) => row.Repeat(2, (0.88f, 0, 0), (s, x) =>
            s.Block(Stone.Darker((x + z + index) % 3 * 0.07f), (-0.44f, 0, -1.94f), (0.88f, FloorY - 0.08f, 0.97f), 0.07f)))
        .Repeat(3, (0.585f, 0, 0), (s, i) => s.Block(Timber.Lighter(i % 2 * 0.15f), (-0.585f, FloorY - 0.1f, 0), (0.56f, 0.12f, 4.7f)));

    /// <summary>The builders' things, which end up inside the walls.</summary>
    static Shape Supplies() => new Shape()
        .Repeat(3, (0, 0.32f, 0), (s, i) =>
            s.Block(Timber.Darker(i % 2 * 0.15f), (-1.3f, 0, 0), (2.6f - i * 0.3f, 0.3f, 0.9f), 0.04f, (0, i * 6, 0)))
        .Repeat(3, (0.3f, 0.36f, 0), (row, y) =>
            row.Repeat(3 - y, (0.62f, 0, 0), s => s.Block(Brick, (1.1f, 0, 0), (0.58f, 0.34f, 0.7f), 0.04f)))
        .Cylinder(Palette.Action, (0.4f, 0, -1.4f), (0.4f, 0.6f, -1.4f), 0.26f, 0.34f)
        .Dome(Palette.Coin, (-1.3f, 0.95f, -0.1f), 0.38f)
        .Cylinder(Palette.Coin, (-1.3f, 0.94f, -0.15f), (-1.3f, 1, -0.15f), 0.5f);

    /// <summary>
    /// The rafter's axis is about 4.57 above the floor at x 1.05, so the inner posts, 4.5 high, end
    /// inside it.
    /// </summary>
    static Shape Truss() => new Shape()
        .Box(Timber, (0, WallHeight - 0.1f, 0), (2 * HalfWidth, Post, Post - 0.04f))
        .Mirrored(s => s
            .Block(Paint.Shaded(Timber), (HalfWidth, 0, 0), (Post, WallHeight, Post))
            .Beam(Timber, (HalfWidth, WallHeight - 0.1f, 0), (0, WallHeight + GableHeight - 0.1f, 0), 0.3f)
            .Beam(DarkTimber, (HalfWidth, WallHeight - 0.8f, 0), (HalfWidth - 0.7f, WallHeight - 0.1f, 0), 0.2f)
            .Block(Timber, (1.05f, 0, 0), (0.2f, WallHeight + 1.4f, 0.2f)));

    static Shape Roof()
    {
        const float Length = 2 * HalfDepth + 1;
        // The slope falls 2.3 over 3.3, which gives about 35 degrees. Taking it from the wall
        // sizes keeps the roof parallel to the rafters and the gable.
        float pitch = float.RadiansToDegrees(MathF.Atan2(GableHeight, HalfWidth));
        // One slope is built flat, tilted and mirrored. Its rows are 0.92 wide but only 0.78
        // apart, and the extra 7 degrees lets them overlap like tiles.
        return new Shape()
            .Mirrored(side => side.At((0, 0.25f, 0), (0, 0, -pitch), slope => slope
                .Repeat(6, (0.78f, 0, 0), (s, i) =>
                    s.Box(Tile.Darker(i % 2 * 0.1f), (0.4f, 0.08f, 0), (0.92f, 0.34f, Length), 0.09f, (0, 0, 7)))
                .Box(Palette.Paper, (2.25f, -0.2f, 0), (4.6f, 0.22f, Length - 0.15f))))
            .Capsule(Palette.DangerShade, (0, 0.45f, -Length / 2 + 0.15f), (0, 0.45f, Length / 2), 0.27f);
    }

    static Shape Window(bool isRound)
    {
        // Pane and bars lie in front of one another towards -Z. The bars are slightly longer than
        // the pane, 0.95 against 0.92 for a round one, so their ends meet the frame.
        var window = new Shape()
            .Extrude(Palette.White, WindowOutline(isRound, 0.15f), 0, 0.26f, 0.04f)
            .Polygon(Paint.Rising(Pane, Pane.Lighter(0.5f)), WindowOutline(isRound, 0), (0, 0, -0.15f))
            .Box(Palette.White, (0, 0, -0.2f), (0.09f, isRound ? 0.95f : 1.3f, 0.06f))
            .Box(Palette.White, (0, 0, -0.2f), (isRound ? 0.95f : 1.15f, 0.09f, 0.06f));
        return isRound ? window : window
            .Box(Teal, (0, -0.9f, -0.25f), (1.6f, 0.36f, 0.45f), 0.06f)
            .Repeat(5, (0.3f, 0, 0), (s, i) => s.Sphere(i % 2 == 0 ? Palette.Danger : Palette.Go, (-0.6f, -0.65f, -0.35f), 0.17f, 8));
    }

    /// <summary>
    /// The origin is the middle of the threshold, so the door springs up from the floor.
    /// </summary>
    static Shape Door() => new Shape()
        .Extrude(Palette.White, Outline.Arch(1.75f, 2.5f), 0, 0.26f, 0.04f)
        .Extrude(Paint.Shaded(Teal), Outline.Arch(1.4f, 2.3f), (0, 0, -0.1f), 0.2f, 0.04f)
        .Extrude(Palette.Coin, Outline.Star(0.34f, 0.17f), (0, 1.6f, -0.2f), 0.1f)
        .Sphere(Palette.Coin, (0.45f, 0.95f, -0.27f), 0.11f, 8);
}
