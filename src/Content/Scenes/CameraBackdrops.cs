/*
 * Hangs two backdrops on the camera, so that they move with it, and gives the rig the objects and
 * the lerps that it needs to show and move them. Both start switched off. Space is stacked at one
 * distance, so the material's order sets what covers what: night 0, heavens 1, Earth 2. The
 * pictures are computed, with fixed seeds for the stars and the land, so each build draws the same
 * sky.
 */
namespace GubboRun.Content;

/// <summary>The pictures that hang in front of the camera: a plain one for sites without a sky, and space for the hero's flight.</summary>
static class CameraBackdrops
{
    /// <summary>At this distance the view is about 72 wide and 128 tall.</summary>
    const float Distance = 100f;

    const float EarthRadius = 80f;

    public static void Add(CameraController rig, SceneObject camera)
    {
        rig.runBackground = camera.AddChild("RunBackground");
        rig.runBackground.AddModel("Backdrop", new Shape().Panel(Palette.White, 0, 300f, textured: true), Layer(0), (0, 0, Distance));
        rig.runBackground.SetActive(false);

        rig.spaceBackground = camera.AddChild("SpaceBackground");
        AddSpace(rig, rig.spaceBackground);
        rig.spaceBackground.SetActive(false);
    }

    static void AddSpace(CameraController rig, SceneObject space)
    {
        // Added before Night, which has to remain the second child.
        var heavens = space.AddModel("Heavens", Heavens(), Layer(1, BlendMode.Alpha), (0, 0, Distance));
        rig.spacePreparationLerp = Lerp(heavens, from: (0, 25, Distance), to: (0, 0, Distance), 1f, 1f);

        // The level stretches the second child over the view.
        var night = space.AddPivot("Night", (0, 0, Distance));
        night.Add<SpriteRenderer>(picture => (picture.Sprite, picture.Material) = (new Sprite(Texture.Paint(32, 64, NightSky)), Layer(0)));
        // Start and end are the same, so this lerp holds the night in place.
        Lerp(night, from: (0, 0, Distance), to: (0, 0, Distance), 1f, 1f);

        // The ground drops away as the hero climbs, and then the Earth sinks slowly and comes back up for the landing.
        var orbit = space.AddPivot("Orbit", (0, -104, Distance));
        // The Earth's top edge goes from -118 + 1.5 * 80 = 2, about the middle of the view, down
        // to -104 + 80 = -24.
        rig.earthPreparationLerp = Lerp(orbit, from: (0, -118, Distance), to: (0, -104, Distance), 1.5f, 1f);
        // A child of the orbit, so that its own sinking adds to the orbit's move and the two lerps
        // do not overwrite each other.
        var earth = orbit.AddModel("Earth", Earth(), Layer(2, BlendMode.Alpha));
        // The turning sits on the Earth and not on the orbit, which would swing the direction in
        // which it sinks.
        earth.Add<Rotator>(turn => (turn.Axis, turn.RotationSpeed) = (Vector3.Forward, 3f));
        rig.earthMovementLerp = Lerp(earth, from: 0, to: (0, -14, 0), 1f, 1f);
        rig.earthMovementLerp.PositionCurve = Curve.Arc;
    }

    static Material Layer(int order, BlendMode blend = BlendMode.Opaque) =>
        new(Shader.Backdrop) { Name = "CameraBackdrop", DoubleSided = true, Order = order, Blend = blend };

    static TransformLerp Lerp(SceneObject target, Xyz from, Xyz to, float fromScale, float toScale) => target.Add<TransformLerp>(lerp =>
        (lerp.StartPosition, lerp.EndPosition, lerp.StartScale, lerp.EndScale) = (from, to, new Vector3(fromScale), new Vector3(toScale)));

    static Color NightSky(float u, float v)
    {
        // Only noise above 0.45 shows as a cloud: 0.75 leaves 0.3 and mixes in 0.3 * 0.7 = 21
        // percent of the purple.
        var nebula = MathF.Max(0f, Maths.Noise(u * 2.5f + 3f, v * 4f) - 0.45f);
        return Color.Hex("#120c33").Mix(Color.Hex("#3b3a9c"), v * v).Mix(Color.Hex("#a04fc4"), nebula * 0.7f);
    }

    static Shape Heavens()
    {
        var shape = new Shape();
        // The stars share one stream of numbers, so an added or dropped draw changes all that
        // follow. Every ninth star has a fixed size and skips its size draw.
        var random = new MersenneTwister(7);
        for (var i = 0; i < 130; i++)
        {
            // Spreads over 84 by 140, about 6 beyond the view on each side.
            Xyz at = (random.NextFloat() * 84f - 42f, random.NextFloat() * 140f - 70f, 0);
            var size = i % 9 == 0 ? 1.3f : 0.3f + random.NextFloat() * 0.35f;
            var color = (i % 4 == 0 ? Palette.Coin.Lighter(0.5f) : Palette.White).Alpha(0.5f + random.NextFloat() * 0.5f);
            shape.Polygon(color, Outline.Star(size, size * 0.3f, 4), at);
        }

        var ring = Palette.Coin.Lighter(0.3f);
        // The planet's ring is drawn in two parts: the whole ring first, the disc over it, and
        // then a strip over the disc, so that it seems to pass behind and in front.
        return shape
            .At((19, 38, 0), (0, 0, 18), s => s
                .Ring(ring, ring, 0, (9.5f, 2.2f), (12.5f, 3.3f), sides: 32)
                .Disc(Paint.Rising(Palette.DangerShade, "#ffa38a"), 0, 6.5f, sides: 28)
                .Polygon(ring, [(-6.6f, -1.6f), (-3, -2.1f), (3, -2.1f), (6.6f, -1.6f), (6.6f, -2.8f), (3, -3.2f), (-3, -3.2f),
                    (-6.6f, -2.8f)]))
            .At((-22, 16, 0), s => s
                .Halo(Palette.White.Alpha(0.25f), 0, 7f, core: 0.5f, sides: 24)
                .Disc(Paint.Rising(Palette.Locked, Palette.Paper), 0, 4f, sides: 24)
                .Disc(Palette.Locked, (-1.2f, 1f, 0), 0.9f)
                .Disc(Palette.Locked, (1.5f, -0.6f, 0), 0.6f));
    }

    static Shape Earth()
    {
        // The glow starts 1 inside the disc's edge, so that no gap shows between them.
        var shape = new Shape()
            .Ring(Palette.Energy.Alpha(0.7f), Palette.Energy.Alpha(0f), 0, EarthRadius - 1f, EarthRadius + 11f, sides: 72)
            .Disc(Palette.ActionShade, 0, EarthRadius, sides: 72);

        var random = new MersenneTwister(3);
        for (var i = 0; i < 16; i++)
        {
            // Land cycles through the radii 72, 59 and 46, and cloud through 63, 52 and 74, one
            // step out of phase. Sixteen turns of 22.5 degrees close the circle.
            var (land, cloud) = (EarthRadius - 8f - i % 3 * 13f, EarthRadius - 6f - (i + 1) % 3 * 11f);
            // Blobs stay on the disc: at most 72 + 2 from the centre, plus their half height of
            // 3.4, makes 77.4 of 80.
            shape.At(0, (0, 0, i * 22.5f), s => s.Repeat(4, (3.2f, 0, 0), (blob, _) =>
                blob.Disc(Palette.Go, (-5, land + random.NextFloat() * 5f - 3f, 0), (4f + random.NextFloat() * 3f, 3.4f), sides: 14)));
            shape.At(0, (0, 0, i * 22.5f - 9f), s => s
                .Polygon(Palette.White.Alpha(0.85f), Outline.RoundedRect((9f, 1.6f), 0.79f), (0, cloud, 0))
                .Polygon(Palette.White.Alpha(0.85f), Outline.RoundedRect((5f, 1.4f), 0.69f), (3, cloud - 1.9f, 0)));
        }
        // Comes last, so that the rim's tint also lies over land and clouds.
        return shape.Ring(Palette.Energy.Alpha(0f), Palette.Energy.Alpha(0.8f), 0, EarthRadius - 12f, EarthRadius, sides: 72);
    }
}
