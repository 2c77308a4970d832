/*
 * Puts a satellite dish, an antenna and a telescope on the house, one repair stage to a public
 * method. Each method grows a fixed base, drops the moving part onto it, adds glowing lights, aims
 * the focus and gives a loop for when the stage has power. The order matters, because the lights
 * and the loop refer to objects that earlier calls returned. HouseLights adds one more object to
 * the antenna's stage, where it is lit together with the beacon.
 */
using static GubboRun.Content.HouseStages;
using static GubboRun.Content.RepairStage;
using static GubboRun.Content.TownColours;

namespace GubboRun.Content;

/// <summary>The instruments on top of the house, which search the sky once they have power.</summary>
static class RoofStages
{
    public static void SatelliteDish(RepairStage stage)
    {
        var foot = Cottage + new Vector3(2.7f, 4.4f, -1.4f);
        stage.Grow("Mast", foot, new Shape()
            .Cylinder(Iron, 0, (0, 0.65f, 0), 0.45f, 0.28f)
            .Cylinder(Steel, 0, (0, 1.6f, 0), 0.13f));
        // The origin lies 1.7 above the foot, just over the mast's top at 1.6, so the loop swings
        // the dish about its mount and not about the roof.
        var dish = stage.Drop("Dish", foot + new Vector3(0, 1.7f, 0), InDish(s => s
            .Lathe(Steel.Darker(0.15f), 0, [(0, -0.05f), (0.6f, 0.05f), (1.2f, 0.45f)], 20)
            .Lathe(Palette.White, 0, [(1.2f, 0.45f), (0.6f, 0.14f), (0, 0.05f)], 20)
            .Torus(Palette.Action, (0, 0.45f, 0), 1.2f, 0.09f, sides: 20)
            .Torus(Palette.Action.Lighter(0.5f), (0, 0.14f, 0), 0.6f, 0.04f)
            .Around(3, strut => strut.Beam(Iron, (0, 0.4f, 1.1f), (0, 1.25f, 0), 0.06f))
            .Sphere(Palette.DangerShade, (0, 1.3f, 0), 0.19f)));
        // Its radius of 0.24 hides the unlit ball of 0.19 at the same point, and it is attached to
        // the dish so that it swings along.
        var tip = stage.Lights("Tip", InDish(s => s.Sphere(Palette.Energy.Glowing(), (0, 1.3f, 0), 0.24f)), dish);

        stage.Focus(foot + new Vector3(0, 1.5f, 0));
        // Keys are the time and then three angles. The last pose repeats the first, so the loop
        // restarts without a jump.
        stage.WhenPowered(6f, [tip], loop =>
            loop.Turn(PathOf(dish), (0f, 0f, 0f, 0f), (1.5f, 0f, -25f, 0f), (4.5f, 0f, 45f, 0f), (6f, 0f, 0f, 0f)));

        // The tilt is drawn into the shape, which leaves the object's own rotation at zero for the
        // loop to animate.
        static Shape InDish(Action<Shape> draw) => new Shape().At(0, (-55, -50, 0), draw);
    }

    public static void Antenna(RepairStage stage)
    {
        const float Height = 1.75f;
        var foot = Cottage + new Vector3(0, RidgeY + 0.5f, -1.2f);
        var mast = stage.Grow("Mast", foot, new Shape()
            .Cylinder(Iron, 0, (0, 0.4f, 0), 0.34f, 0.18f)
            .Repeat(4, (0, Height / 4, 0), (s, i) => s.Cylinder(i % 2 == 0 ? Palette.White : Palette.Danger, 0, (0, Height / 4, 0), 0.1f))
            .Sphere(Palette.CoinShade, (0, Height, 0), 0.22f));
        // Row 0 reaches 0.95 to both sides at height 0.7, and row 1 reaches 0.65 at height 1.2.
        var arms = stage.Drop("Arms", foot, new Shape().Repeat(2, (0, 0.5f, 0), (row, i) => row.Mirrored(s => s
            .Cylinder(Iron, (0, 0.7f, 0), (0.95f - i * 0.3f, 0.7f, 0), 0.06f)
            .Sphere(Palette.Title, (0.95f - i * 0.3f, 0.7f, 0), 0.16f))));
        var beacon = stage.Lights("Beacon", new Shape().Sphere(Lamplight, (0, Height, 0), 0.27f), mast);
        RewardEffects.Ring(beacon, Palette.Coin.Lighter(), 3f, 1.2f).At((0, Height, 0)).Streaming(1.5f);

        stage.Focus(foot + new Vector3(0, 0.8f, 0));
        stage.WhenPowered(3f, [beacon, HouseLights(stage)], loop =>
            loop.Linear().Sampled(PathOf(arms), Channel.Rotation, t => new(0, 360 * t, 0)));
    }

    public static void Telescope(RepairStage stage)
    {
        var foot = Tower with { Y = TowerTopY };
        stage.Grow("Dome", foot, new Shape()
            .Cylinder(Plaster, 0, (0, 0.7f, 0), 1.2f, sides: 18)
            .Dome(Paint.Shaded(Palette.Title), (0, 0.7f, 0), 1.25f, 18)
            .Torus(Palette.Coin, (0, 0.72f, 0), 1.25f, 0.09f, sides: 18));
        var tube = stage.Drop("Tube", foot + new Vector3(0, 1, 0), AlongTube(s => s
            .Cylinder(Palette.Coin, 0, (0, 1.7f, 0), 0.3f, sides: 14)
            .Cylinder(Palette.White, (0, 1.6f, 0), (0, 2.4f, 0), 0.38f, 0.45f, 14)
            .Cylinder(Palette.Coin, (0, 2.35f, 0), (0, 2.65f, 0), 0.54f, sides: 14)
            .Dome(Pane, (0, 2.65f, 0), (0.44f, 0.14f, 0.44f))));
        var lens = stage.Lights("Lens", AlongTube(s => s.Dome(Palette.Energy.Glowing(), (0, 2.66f, 0), (0.46f, 0.17f, 0.46f))), tube);

        stage.Focus(foot + new Vector3(0, 1.3f, 0));
        // Repeated poses, from 2 to 3.5 and from 5.5 to 6.5 seconds, let the tube rest on a spot
        // before it moves on.
        stage.WhenPowered(8f, [lens], loop => loop.Turn(
            PathOf(tube), (0f, 0f, 0f, 0f), (2f, 0f, -40f, -8f), (3.5f, 0f, -40f, -8f),
            (5.5f, 0f, 12f, 10f), (6.5f, 0f, 12f, 10f), (8f, 0f, 0f, 0f)));

        static Shape AlongTube(Action<Shape> draw) => new Shape().At(0, (-52, 45, 0), draw);
    }

    /// <summary>Lit windows, a string of bulbs and smoke. The roof's own stage is never powered, so the antenna brings them.</summary>
    static SceneObject HouseLights(RepairStage stage)
    {
        const int BulbsPerSide = 8;
        var shape = new Shape();
        foreach (var (at, isRound) in Windows)
            shape.Polygon(Paint.Rising(Palette.Coin.Glowing(), Lamplight), WindowOutline(isRound, 0), at - new Vector3(0, 0, 0.18f));
        // The whole way from the ridge to beyond the eaves, cut into eight. Each bulb sits half a
        // step in, so the mirrored strings don't put two bulbs at the peak.
        var step = new Vector3(HalfWidth + 0.6f, EavesY - RidgeY - 0.42f, 0) / BulbsPerSide;
        shape.At(Cottage + new Vector3(0, RidgeY - 0.2f, -HalfDepth - 0.55f), gable => gable.Mirrored(side => side
            .Repeat(BulbsPerSide, step, (s, i) => s.Sphere(Bulbs[i % Bulbs.Length].Lighter(0.15f).Glowing(), step / 2, 0.14f, 8))));

        var lights = stage.Lights("HouseLights", shape);
        lights.Smoke(Palette.White).At(ChimneyTop).Streaming(3f).With(e => e.Speed = (0.8f, 1.2f));
        return lights;
    }
}
