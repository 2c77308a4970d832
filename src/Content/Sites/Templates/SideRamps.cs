/*
 * Draws the set piece around the hub's side ramp and the veils that hide what lies past its end.
 * Draw adds the static scenery to a block's shape: roadsides, ground, arrows, the trestle under
 * the deck and the gatehouse. AddBlockers works on the ramp's last lane part instead, because the
 * cloud and the haze have to change while the runner approaches. Both rely on the same constants,
 * so the arch, its haze and the roofs stay in line when a size changes.
 */
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>
/// The ramp from the hub's right lane up to the roofs. As the runner steps on it the street beyond is taken away and the roofs are
/// put in its place, so a gatehouse, the haze in its arch and a cloud on top of it hide all that lies past the block's end.
/// </summary>
static class SideRamps
{
    /// <summary>
    /// One level unit comes before the slope, so the deck leaves the ground at z = Unit and reaches
    /// SlopeHeight at z = Length.
    /// </summary>
    const int Units = SlopeUnits + 1;
    const float Length = Units * Unit;
    const float GatehouseDepth = 3, Front = Length - GatehouseDepth;
    const float ArchX = Edge + 0.9f, ArchRise = 2.6f, ArchTop = Headroom + 0.6f;
    const int ArchSteps = 6;

    /// <summary>Just under the ramp's deck where that crosses the front.</summary>
    const float Eaves = SlopeHeight - 2;

    static readonly PuffRow[] CloudRows = [new(7, 3.7f, 1.5f), new(4, 5, 6), new(3, 5, 11.5f)];

    public static void Draw(Shape shape, SiteLook look)
    {
        // The floor starts one unit in and lies flat beneath the slope. The arrows go backwards
        // from the block, at z = -2, -10 and -18, so they lie on the road that leads up to it.
        shape.BothSides(look, Units, seed: 9)
            .Repeat(SlopeUnits, (0, 0, Unit), unit => unit.At((Lane, 0, Unit), s => look.Floor(s, 1)))
            .Repeat(3, (0, 0, -8), s => s.Arrow(Palette.Coin, (Lane, 0.05f, -2), 2, facing: Side.Top));
        DrawTrestle(shape, look.Colours);
        DrawGatehouse(shape, look.Colours);
    }

    /// <summary>Hangs the cloud and the haze on the ramp's last lane part. The runner fades the cloud on the way up.</summary>
    public static void AddBlockers(SceneObject lastPart, SiteLook look)
    {
        // From the last part's origin to the middle of the road, on the ground, at the block's
        // end. The part sits one lane to the right and has climbed all slope units but one; with
        // four units that would be three quarters of SlopeHeight to take off again.
        var blockEnd = new Vector3(-Lane, -SlopeHeight * (SlopeUnits - 1) / SlopeUnits, Unit);
        var cloud = lastPart.AddModel("Cloud", DrawCloud(), Materials.Veil, blockEnd + new Vector3(0, SlopeHeight, -0.2f));
        lastPart.Add<LaneAsset>(asset => (asset.VisibilityBlocker, asset.CannotOptimizeInstantiate) = (cloud.Unmerged(), true));

        var haze = lastPart.AddModel("Haze", DrawHaze(look.Colours), Materials.Veil, blockEnd - new Vector3(0, 0, 0.1f));
        haze.Unmerged();
        // PassageHaze tints this renderer by the runner's distance: full at 38 or more, clear at
        // 28 or less, half at 33.
        haze.Add<PassageHaze>(passage => passage.Model = haze.Get<MeshRenderer>()!);
    }

    static void DrawTrestle(Shape shape, SiteColours colours)
    {
        const float PostX = Edge + 0.4f;
        // Height of the deck at z: 0 at Unit, one unit's share of SlopeHeight at 2 * Unit, and all
        // of it at Length.
        float DeckAt(float z) => (z - Unit) / Unit * SlopeHeight / SlopeUnits;
        foreach (var x in (ReadOnlySpan<float>)[Lane / 2, Edge])
            shape.Beam(Palette.Coin, (x, 0.1f, Unit), (x, SlopeHeight + 0.1f, Length), 0.24f);
        // Posts start at the second unit, since the deck is still on the ground at the first, and
        // stop before the gatehouse.
        for (var z = 2 * Unit; z < Front; z += Unit)
        {
            var height = DeckAt(z) - 0.7f;
            shape.Block(Paint.Shaded(colours.Accent), (PostX, 0, z), (0.5f, height + 0.3f, 0.5f))
                .Beam(colours.Accent, (PostX, height, z), (Lane / 2, height, z), 0.35f);
            // A brace needs a next post to lean on, so the last post has none.
            if (z + Unit < Front)
                shape.Beam(colours.Accent, (PostX, height / 2, z), (PostX, DeckAt(z + Unit) - 1, z + Unit), 0.2f);
        }
    }

    static void DrawGatehouse(Shape shape, SiteColours colours)
    {
        var wall = colours.Wall.Lighter(0.1f);
        // Seven points, 15 degrees apart, on a quarter ellipse ArchX wide and ArchRise high. The
        // wall's outline takes them in reverse, to run from the foot of the arch up to its crown.
        Xy[] curve = [.. Enumerable.Range(0, ArchSteps + 1).Select(step => Outline.Spoke(90f * step / ArchSteps))
            .Select(spoke => (Xy)new Vector2(spoke.X * ArchX, ArchTop - ArchRise + spoke.Y * ArchRise))];
        // The right half alone is drawn here and mirrored, so the wall's outline has to close
        // exactly on x = 0.
        shape.Mirrored(s =>
        {
            s.Extrude(Paint.Shaded(wall, 0.12f), [(ArchX, 0), .. curve.Reverse(), (0, Eaves), (Reach, Eaves), (Reach, 0)],
                    (0, 0, Front + GatehouseDepth / 2), GatehouseDepth)
                .Slab(colours.Trim, (ArchX - 0.15f, 0, Front - 0.2f), (ArchX + 0.7f, ArchTop - ArchRise, Length - 0.2f))
                .Repeat(4, (0, 3, 0), row => row.Window(colours, (ArchX + 2.1f, 6.8f, Front)))
                .Window(colours, (3.7f, 15.8f, Front));
            foreach (var (from, to) in curve.Zip(curve.Skip(1)))
                s.Beam(colours.Trim, (from.X, from.Y + 0.2f, Front), (to.X + 0.1f, to.Y + 0.2f, Front), 0.7f);
        });
        // Kept out of the mirrored part, which would draw a second clock with its hands reversed.
        DrawClock(shape, colours, (-0.8f, 16.1f, Front));
        DrawGatehouseRoof(shape, colours);
    }

    /// <summary>
    /// The layers step towards the runner by 0.05 each, so that no two share a plane and flicker.
    /// </summary>
    static void DrawClock(Shape shape, SiteColours colours, Xyz at) => shape.At(at, s => s
        .Disc(colours.Accent, (0, 0, -0.05f), 1.45f, sides: 16)
        .Disc(Palette.White, (0, 0, -0.1f), 1.2f, sides: 16)
        .Panel(Palette.Ink, (0, 0.4f, -0.15f), (0.18f, 0.95f))
        .Panel(Palette.Ink, (0.28f, 0, -0.15f), (0.7f, 0.18f)));

    /// <summary>Tiles on either side of the ramp, up to the height of the roofs beyond.</summary>
    static void DrawGatehouseRoof(Shape shape, SiteColours colours)
    {
        shape.Box(colours.Trim, (0, Eaves - 0.2f, Front + 1), (2 * Reach + 0.6f, 0.6f, GatehouseDepth));
        // The space left between Lane / 2 and Edge is where the ramp passes through.
        foreach (var (left, right) in (ReadOnlySpan<(float, float)>)[(-Reach, Lane / 2), (Edge, Reach)])
        {
            shape.Ramp(Paint.Shaded("#e87d85"), ((left + right) / 2, Eaves, Length - GatehouseDepth / 2),
                (right - left, SlopeHeight - Eaves, GatehouseDepth));
        }
    }

    /// <summary>
    /// The two panels meet at a height of 1.8, both in the fog's colour there, so that no seam
    /// shows. Their upper corners stick out past the arch's curve but lie within the depth of the
    /// wall.
    /// </summary>
    static Shape DrawHaze(SiteColours colours) => new Shape()
        .Panel(Paint.Rising(colours.Fog.Mix(colours.Floor, 0.6f), colours.Fog), (0, 0.9f, 0), (2 * ArchX, 1.8f))
        .Panel(Paint.Rising(colours.Fog, colours.Fog.Mix(colours.Zenith, 0.35f)), (0, (ArchTop + 1.8f) / 2, 0), (2 * ArchX, ArchTop - 1.8f));

    /// <summary>Rows of puffs that meet edge to edge, because an overlap would show as the cloud fades.</summary>
    static Shape DrawCloud()
    {
        // The widest row reaches 3 * 1.45 * 3.7 + 3.7, about 19.8, to either side; a smaller half
        // width would cut it off.
        const float HalfWidth = 20, Step = 0.5f;
        var shape = new Shape();
        var paint = Paint.Rising("#d3ddf8", Palette.White);
        for (var x = -HalfWidth; x < HalfWidth; x += Step)
        {
            // The cloud's top so far at the strip's two edges. Each row fills only what it adds
            // above that: at x = 0 the first row reaches 6.2, the second goes on from there to
            // about 10.4 and the third to 17.5.
            var (lowLeft, lowRight) = (0f, 0f);
            foreach (var row in CloudRows)
            {
                var (left, right) = (MathF.Max(lowLeft, row.TopAt(x)), MathF.Max(lowRight, row.TopAt(x + Step)));
                if (left > lowLeft || right > lowRight)
                    shape.Face(paint, (x, lowLeft, 0), (x, left, 0), (x + Step, right, 0), (x + Step, lowRight, 0));
                (lowLeft, lowRight) = (left, right);
            }
        }

        return shape;
    }

    readonly record struct PuffRow(int Count, float Radius, float Y)
    {
        public float TopAt(float x)
        {
            var top = 0f;
            for (var puff = 0; puff < Count; puff++)
            {
                // Centres are 1.45 radii apart, less than a puff's width, so a row has no gaps.
                // Odd puffs sit 1 higher, and where no puff reaches x the top stays 0.
                var offset = x - (puff - (Count - 1) / 2f) * 1.45f * Radius;
                if (MathF.Abs(offset) < Radius)
                    top = MathF.Max(top, Y + puff % 2 + MathF.Sqrt(Radius * Radius - offset * offset));
            }

            return top;
        }
    }
}
