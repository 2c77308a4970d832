/*
 * Builds the scenery that stays the same whatever is repaired. AddTo is the way in: it hangs each
 * model under the given object and sets the clouds drifting, while the other methods only return
 * shapes. Everything is laid out for a view from -Z, with the sky farthest away and the cut earth
 * at FrontZ in front. Earth takes the place and size of its opening from the basement, so the two
 * must agree.
 */
using static GubboRun.Content.TownColours;

namespace GubboRun.Content;

/// <summary>What never changes in the town: the garden, the neighbourhood behind it, and the earth, cut open in front of the basement.</summary>
static class Plot
{
    /// <summary>Where the earth is cut.</summary>
    public const float FrontZ = -5f;

    const float HalfWidth = 16f;
    const float LawnEnd = 14f;
    const float TurfDepth = 0.35f;

    /// <summary>The layers of earth from the top down: how deep each reaches, and its colour.</summary>
    static readonly (float Bottom, string Colour)[] Strata =
        [(-2.4f, "#b9784a"), (-5.9f, "#a5663f"), (-8.6f, "#8d5540"), (-11.6f, "#744747"), (-20f, "#56385a")];

    public static void AddTo(SceneObject plot)
    {
        plot.AddModel("Sky", Sky(), Materials.Unlit);
        plot.AddModel("Neighbourhood", Neighbourhood());
        plot.AddModel("Garden", Garden());
        plot.AddModel("Earth", Earth());
        plot.AddModel("Finds", Finds(), at: (0, 0, FrontZ));
        // The shadows lie at the same places as the two trees in Garden, and the larger one
        // belongs to the tree scaled by 1.1. Move a tree and its shadow together.
        plot.AddModel("Shade", new Shape().Shadow(1.7f, (-7.3f, 0, 2)).Shadow(1.5f, (7.6f, 0, 3)), Materials.Shadow);

        var clouds = plot.AddModel("Clouds", Clouds(), Materials.Unlit, (0, 0, 50));
        var drift = new AnimatorController("Clouds");
        // The clip ends at -1.5, where it began, so the loop has no jump. The empty path means the
        // object that carries the animator.
        drift.State(
            "Drift", new ClipBuilder("Drift", 50f, loops: true).Move("", (0f, -1.5f, 0f, 0f), (25f, 1.5f, 0f, 0f), (50f, -1.5f, 0f, 0f)));
        clouds.Add<Animator>(animator => animator.Controller = drift);
    }

    /// <summary>
    /// Panels are placed by their middle, so the lower one reaches from -10 to 6 and the upper from
    /// 6 to 26. Both have the same blue at y 6, which hides the seam.
    /// </summary>
    static Shape Sky() => new Shape()
        .Panel(Paint.Rising("#e2f6ff", "#a8dcff"), (0, -2, 60), (60, 16))
        .Panel(Paint.Rising("#a8dcff", "#4fb0ff"), (0, 16, 60), (60, 20));

    static Shape Clouds()
    {
        // Three discs, the middle one larger and higher, make the top of the cloud. The rounded
        // bar lies nearest the camera and covers their lower parts, which gives a flat base.
        var cloud = new Shape().Repeat(3, (1.7f, 0, -0.1f), (s, i) =>
            s.Disc(Palette.White, (-1.7f, i == 1 ? 0.75f : 0.3f, 0), i == 1 ? 1.5f : 1.05f, sides: 20))
            .Polygon(Paint.Rising("#e4f1ff", "#ffffff"), Outline.RoundedRect((6.6f, 1.4f), 0.69f, 5), (0, -0.2f, -0.4f));
        // The same cloud is added four times, and only place and scale make the copies differ.
        return new Shape().Add(cloud, (-11, 6.5f, 0)).Add(cloud, (11.5f, 8.5f, 0), scale: 0.8f).Add(cloud, (-5, 15.5f, 0), scale: 0.9f)
            .Add(cloud, (9, 18, 0), scale: 0.65f);
    }

    static Shape Neighbourhood()
    {
        string[] walls = ["#a9dfd0", "#f5c9dd", "#ffe3a8", "#bfc4f2", "#ffcdb8"];
        // The houses have 2, 4, 3, 2, 4, 3 storeys and so on, while the wall colours repeat after
        // five. The pair would repeat only after fifteen houses, so all nine differ. The bushes
        // stand in two alternating rows at the far edge of the lawn and break up its straight
        // line.
        return new Shape()
            .Dome(Paint.Rising("#b5e6c9", "#a2dfb4"), (-11, -5, 42), (17, 7.6f, 5), 28)
            .Dome(Paint.Rising("#b5e6c9", "#b9e8b0"), (13, -5, 38), (16, 6.6f, 5), 28)
            .Repeat(9, (3.3f, 0, 0), (s, i) =>
                s.Add(Neighbour(Color.Hex(walls[i % walls.Length]), 2 + i * 2 % 3), (-13.2f, -1.6f, 21), (0, 12, 0)))
            .Repeat(13, (2.1f, 0, 0), (s, i) =>
                s.Rock(Paint.Rising("#58bd6b", "#96e27c"), (-12.6f, 0.2f, LawnEnd - i % 2), (1.5f, 1.1f + i % 3 * 0.2f, 1), i, 0.07f));
    }

    static Shape Neighbour(Color wall, int storeys)
    {
        // Each storey adds 1.05, the same step as the rows of windows, so two storeys give 2.7 and
        // four give 4.8. Change both together, or the windows leave the wall.
        float height = 0.6f + storeys * 1.05f;
        return new Shape()
            .Block(wall, 0, (2.7f, height, 2.7f))
            .Roof(wall.Mix(Tile, 0.5f), (0, height, 0), (3.2f, 1.2f, 3))
            .Repeat(storeys, (0, 1.05f, 0), row => row.Mirrored(s => s
                .Panel(Palette.Paper, (0.62f, 1, -1.38f), (0.7f, 0.78f))
                .Panel(Pane.Lighter(0.4f), (0.62f, 1, -1.41f), (0.5f, 0.58f))));
    }

    /// <summary>
    /// The path turns with the house's yaw and lies 0.03 above the grass so that the surfaces don't
    /// flicker. The fence has 31 pickets from x -12 to 12, with rails just behind. The lid takes
    /// its x from the basement's ladder and so stays above it. The flowers stand in two groups,
    /// from -5.1 to -2.85 and from 3.1 to 5.2, which leaves the middle open.
    /// </summary>
    static Shape Garden() => new Shape()
        .Face("#86dc66", (-HalfWidth, 0, FrontZ), (-HalfWidth, 0, LawnEnd), (HalfWidth, 0, LawnEnd), (HalfWidth, 0, FrontZ))
        .At(0, (0, Town.House.Yaw, 0), s => s.Polygon("#e6c690", Outline.RoundedRect((11.6f, 6.2f), 2f), (-0.3f, 0.03f, 0.2f), Side.Top))
        .Repeat(31, (0.8f, 0, 0), s =>
            s.Extrude(Palette.Paper, [(-0.22f, 0), (-0.22f, 1.15f), (0, 1.45f), (0.22f, 1.15f), (0.22f, 0)], (-12, 0, 6), 0.1f))
        .Repeat(2, (0, 0.55f, 0), s => s.Box(Palette.PaperShade, (0, 0.4f, 6.1f), (25, 0.16f, 0.1f)))
        .Add(Tree(), (-7.3f, 0, 2), scale: 1.1f)
        .Add(Tree(), (7.6f, 0, 3), (0, 140, 0))
        .Add(StreetFurniture.PostBox(), (6.3f, 0, -3.6f), (0, 15, 0))
        .Rock(Leaves, (7.8f, 0.3f, -2.6f), (0.9f, 0.7f, 0.7f), 4, 0.08f)
        .Rock(Leaves, (-7.9f, 0.3f, -2.2f), (1, 0.75f, 0.7f), 6, 0.08f)
        .Cylinder(Iron, (BasementRoom.LadderX, 0, -3.9f), (BasementRoom.LadderX, 0.22f, -3.9f), 0.75f, sides: 14)
        .Dome(Palette.Coin, (BasementRoom.LadderX, 0.22f, -3.9f), (0.62f, 0.25f, 0.62f))
        .Torus(Palette.Danger, (BasementRoom.LadderX, 0.55f, -3.9f), 0.26f, 0.06f)
        .Repeat(8, 0, (s, i) =>
            s.Add(Flower(Bulbs[i % 2].Lighter(0.1f)), (i < 4 ? -5.1f + i * 0.75f : i * 0.7f + 0.3f, 0, -4.6f + i % 2 * 0.3f)));

    /// <summary>
    /// The apples sit on a ring of radius 1.5 around the trunk, at heights of 3.1 and 3.8 in turn.
    /// </summary>
    static Shape Tree() => new Shape()
        .Cylinder(Paint.Shaded(DarkTimber), 0, (0, 2.6f, 0), 0.34f, 0.22f, sides: 6)
        .Rock(Leaves, (0, 3.4f, 0), (1.6f, 1.45f, 1.5f), 3, 0.07f, 9)
        .Rock(Paint.Rising("#5cc75c", "#a3ee75"), (0.3f, 4.6f, -0.2f), 1, 8, 0.07f, 8)
        .Around(5, (s, i) => s.Sphere(Palette.Danger, (0, 3.1f + i % 2 * 0.7f, -1.5f), 0.19f, 8));

    /// <summary>
    /// Five petals stand 72 degrees apart around a point 0.5 above the ground. The centre is a
    /// little nearer the camera than the petals, so it covers where they meet.
    /// </summary>
    static Shape Flower(Color petals) => new Shape()
        .Block(Palette.GoShade, 0, (0.06f, 0.45f, 0.06f))
        .Repeat(5, 0, (s, i) => s.Disc(petals, new Vector3(Outline.Spoke(i * 72) * 0.13f + new Vector2(0, 0.5f), -0.05f), 0.1f, sides: 8))
        .Disc(Palette.Paper, (0, 0.5f, -0.08f), 0.08f, sides: 8);

    static Shape Earth()
    {
        var earth = new Shape();
        // Each layer begins where the one before ended, so Strata must run from the top down
        // without gaps.
        float top = 0f;
        foreach (var (index, (bottom, colour)) in Strata.Index())
        {
            var paint = Paint.Shaded(colour, 0.08f);
            // A layer that starts at or below the basement floor can cross the full width. Its
            // wavy edge stays 0.02 to 0.58 below its nominal top, so the layer above goes on for 1
            // more and fills the dips from behind. From -5.9, the edge runs between -5.92 and
            // -6.48, while the layer above reaches -6.9. Each index brings a band 0.03 nearer the
            // camera, so the lower one covers the overlap. Layers that start higher are split into
            // two slabs, left and right of the room.
            if (top <= Town.Basement.Origin.Y)
                earth.Polygon(paint, Wavy(top, bottom - 1, index), (0, 0, FrontZ - 0.03f * index));
            else
                earth.Mirrored(s => s.Slab(paint, (BasementRoom.HalfWidth, top, FrontZ), (HalfWidth, bottom - 1, FrontZ + 0.1f)));
            top = bottom;
        }

        float floor = Town.Basement.Origin.Y, ceiling = floor + BasementRoom.Height;
        // The side slabs leave a shaft as wide as the room. These two slabs close it above the
        // ceiling and below the floor, so only the room stays open. The turf lies 0.06 before the
        // earth, and its 28 discs, 0.7 apart, give it a scalloped lower edge.
        return earth
            .Slab(Strata[0].Colour, (-BasementRoom.HalfWidth, ceiling, FrontZ), (BasementRoom.HalfWidth, -0.05f, FrontZ + 0.1f))
            .Slab(Strata[1].Colour, (-BasementRoom.HalfWidth, -7, FrontZ), (BasementRoom.HalfWidth, floor - 0.05f, FrontZ + 0.1f))
            .Panel("#55bd55", (0, -TurfDepth / 2, FrontZ - 0.06f), (2 * HalfWidth, TurfDepth))
            .Repeat(28, (0.7f, 0, 0), s => s.Disc("#55bd55", (-9.5f, -TurfDepth + 0.05f, FrontZ - 0.06f), (0.4f, 0.24f)));
    }

    /// <summary>A band of earth whose upper edge rolls.</summary>
    static Xy[] Wavy(float top, float bottom, float phase) =>
    [
        (HalfWidth, bottom), (-HalfWidth, bottom),
        .. Enumerable.Range(0, 49).Select(i => new Xy(HalfWidth * (i / 24f - 1f), top - 0.3f + 0.28f * MathF.Sin(i * 0.6f + phase * 2f))),
    ];

    /// <summary>What lies buried. Most of it shows only while a repair hides the screen's panel.</summary>
    static Shape Finds() => new Shape()
        .Repeat(22, 0, (s, i) => s.Rock(
            Paint.Shaded(i % 2 == 0 ? "#b08a7a" : "#93789a"),
            (i * 7.3f % 17 - 8.5f, -7 - i * 3.7f % 8, -0.1f), (0.28f + i % 3 * 0.1f, 0.22f, 0.2f), i))
        .Mirrored(side => side.Repeat(3, (0, -1.5f, 0), (s, i) => s.Rock("#d1a27c", (7.6f + i % 2 * 0.3f, -1.5f, 0), (0.22f, 0.16f, 0.1f), i)))
        .At((-4.4f, -9.4f, -0.3f), (0, 0, 14), s => s
            .Capsule(Palette.Paper, (-1.5f, 0, 0), (1.2f, 0, 0), 0.09f)
            .Repeat(4, (0.55f, 0, 0), (rib, i) => rib.Capsule(Palette.Paper, (-1, -0.35f - i * 0.1f, 0), (-1, 0.35f + i * 0.1f, 0), 0.08f))
            .Extrude(Palette.Paper, [(1.1f, -0.7f), (1.1f, 0.7f), (1.8f, 0.45f), (2.2f, 0), (1.8f, -0.45f)], 0, 0.2f)
            .Extrude(Palette.Paper, [(-1.4f, 0), (-2.1f, 0.55f), (-1.9f, 0), (-2.1f, -0.55f)], 0, 0.2f)
            .Disc(Palette.Ink, (1.6f, 0.15f, -0.13f), 0.14f))
        .At((4.2f, -11.2f, -0.2f), (0, 0, -12), s => s
            .Extrude(Paint.Shaded(Timber), Outline.RoundedRect((2.1f, 1.5f), 0.35f), 0, 0.6f, 0.08f)
            .Box(DarkTimber, (0, 0.15f, 0), (2.12f, 0.08f, 0.66f))
            .Mirrored(band => band.Box(Palette.Coin, (0.62f, 0, 0), (0.22f, 1.54f, 0.7f)))
            .Box(Palette.Coin, (0, 0.1f, -0.35f), (0.36f, 0.42f, 0.1f)))
        .At((-1, -14, -0.3f), s => s.Faceted().Repeat(3, 0, (gem, i) => gem.At(0, (0, 0, (i - 1) * 35), tip =>
            tip.Lathe(Paint.Rising(Palette.Title, Palette.Energy), 0, [(0.15f, 0), (0.3f, i == 1 ? 1.1f : 0.7f), (0, i == 1 ? 1.5f : 1)], 5))));
}
