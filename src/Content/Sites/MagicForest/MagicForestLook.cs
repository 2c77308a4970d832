/*
 * Gives the forest site its look by overriding the members of SiteLook. Props maps object types to
 * functions that build their shapes, and Dress places objects by those types, so a type used in
 * Dress needs an entry in Props. Floor, Verge, Gateway, Corner, Crossing, Pit and Skyline draw
 * straight into the shape they receive, and Obstacle hands over to ForestObstacles. Colours and
 * the turf height tie the separately drawn pieces together.
 */
using Enums;
using static Enums.LaneObjectType;
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>A path through a deep green dusk: spruces, giant mushrooms, logs, crystals and fireflies.</summary>
public sealed class MagicForestLook : SiteLook
{
    /// <summary>
    /// Verge draws its flat turf at this height, and Dress and Corner stand things on it, so they
    /// move together.
    /// </summary>
    const float TurfHeight = 0.3f;

    static readonly Color Moss = Color.Hex("#58bd6e");

    public override Site Site => Site.Highway_MagicForest;

    public override float FogDistance => 42;

    public override SiteColours Colours { get; } =
        new(fog: "#58b5ad", zenith: "#2a2b78", floor: "#8f7588", wall: "#2f8563", trim: "#6fcf7d", accent: "#ff8ad1");

    /// <summary>
    /// The keys are fixed slots and do not describe the shape: Prop_Tall_Tree_3 is a cottage and
    /// Prop_Demon_Tree the pair of trees over the path.
    /// </summary>
    public override IReadOnlyDictionary<LaneObjectType, Func<Shape>> Props { get; } = new Dictionary<LaneObjectType, Func<Shape>>
    {
        [Prop_Spruce_Group_1] = () => new Shape().Spruce("#17705c", "#4fc784"),
        [Prop_Spruce_Group_2] = () => new Shape().Spruce("#1a5f78", "#45b8ad"),
        [Prop_Spruce_Group_3] = ForestProps.BlossomTree,
        [Prop_Tall_Tree_1] = () => ForestProps.GiantMushroom(Color.Hex("#f774c0")),
        [Prop_Tall_Tree_2] = () => ForestProps.GiantMushroom(Color.Hex("#62b8ff")),
        [Prop_Tall_Tree_3] = ForestProps.Cottage,
        [Prop_Tall_Tree_Distance_1] = () => new Shape().Crystals(Color.Hex("#5ce6ff")),
        [Prop_Tall_Tree_Distance_2] = ForestProps.Fireflies,
        [Prop_Tall_Tree_Distance_3] = ForestProps.Lantern,
        [Prop_Plant_Group_1] = ForestProps.Bellflowers,
        [Prop_Plant_Group_2] = ForestProps.Toadstools,
        [Prop_Log_Crane] = ForestProps.Log,
        [Prop_Demon_Tree] = ForestProps.Bower,
    };

    public override void Floor(Shape shape, int lane)
    {
        shape.Panel(Colours.Floor, (0, 0, Unit / 2), (Lane, Unit), Side.Top).Repeat(2, (0, 0, Unit / 2), (s, i) =>
        {
            // Alternates along the road and across lanes. Testing for 0 also works for lane -1,
            // where the remainder is -1 and not 1.
            var sway = (i + lane) % 2 == 0 ? 1 : -1;
            s.Disc(Colours.Floor.Lighter(0.14f), (0.16f * sway, 0.02f, 1.4f + 0.25f * lane), (0.82f, 1.05f), Side.Top, 7)
                .Disc(Colours.Floor.Darker(0.12f), (-0.7f * sway, 0.02f, 2.65f), (0.22f, 0.28f), Side.Top, 5);
        });
        // X counts from the middle of the lane, so -lane * Lane / 2 is the border with the middle
        // lane. The middle lane draws no moss, which leaves one strip per border.
        if (lane != 0)
            shape.Disc(Moss.Mix(Colours.Floor, 0.25f), (-lane * Lane / 2, 0.03f, Unit / 4), (0.14f, 1.3f), Side.Top, 6);
    }

    /// <summary>
    /// Both banks share the point (9, 0.9), which keeps the seam closed; move it in both lists. The
    /// variant shifts the tufts: 0 puts them 0.6 and 1.1 into their half units, 3 puts them at 2.1
    /// and 0.6.
    /// </summary>
    public override void Verge(Shape shape, int variant) => shape
        .Bank(Paint.Rising(Moss, "#1f7a5c"), [(Edge, 0), (Edge + 0.5f, TurfHeight), (6.5f, TurfHeight), (9, 0.9f)], variant, 0.2f)
        .Bank(Paint.Rising("#1c6b57", "#17545e"), [(9, 0.9f), (10.2f, 3), (10.8f, 6), (Reach, 8)], variant, 0.7f)
        .Repeat(2, (0, 0, Unit / 2), (s, i) => s.At((Edge + 0.35f, 0.1f, 0.6f + 0.5f * ((variant + i) % 4)), DrawTuft));

    public override void Dress(Roadside side)
    {
        LaneObjectType[] showpieces = [Prop_Tall_Tree_1, Prop_Spruce_Group_3, Prop_Tall_Tree_2, Prop_Tall_Tree_3];
        LaneObjectType[] undergrowth =
            [Prop_Plant_Group_1, Prop_Tall_Tree_Distance_1, Prop_Plant_Group_2, Prop_Log_Crane, Prop_Tall_Tree_Distance_3];
        // Random starting points let the fixed cycles below begin differently, while neighbours in
        // a cycle still differ.
        var (next, first) = (side.Pick(0, 1, 2, 3), side.Pick(0, 1, 2, 3, 4));
        foreach (var (slot, z) in side.Every(Unit).Index())
        {
            side.Place(side.Pick(Prop_Spruce_Group_1, Prop_Spruce_Group_2), side.Between(9.6f, 11), z + 2, side.Between(0, 360),
                side.Between(1.3f, 1.9f), 1);
            // next advances only on even slots. Starting at 2, slots 0, 2, 4 and 6 get the blue
            // mushroom, the cottage, the pink mushroom and the blossom tree.
            if (slot % 2 == 0)
                side.PlaceFacing(showpieces[next++ % showpieces.Length], 7.2f, z, 30, side.Between(0.9f, 1.15f), TurfHeight);
            else
                side.Place(Prop_Spruce_Group_1, 7.8f, z, side.Between(0, 360), side.Between(0.7f, 1), TurfHeight);

            // Set at 0.2, a little under the turf, so that the bases sink in.
            side.PlaceFacing(undergrowth[(first + slot) % undergrowth.Length], side.Between(5, 5.5f), z - 2, 10,
                side.Between(0.7f, 0.95f), 0.2f);
            // The lowest firefly is 0.6 under its origin, or 0.72 at the largest scale, so a
            // height of at least 1.5 keeps the swarm above the turf.
            side.PlaceFacing(Prop_Tall_Tree_Distance_2, side.Between(5, 6), z, 0, side.Between(0.8f, 1.2f), side.Between(1.5f, 6));
            // The bower spans the whole path from X 0, so only the right side places it, at slots
            // 3, 11, 19 and so on; otherwise it would appear twice.
            if (!side.IsLeft && slot % 8 == 3)
                side.Place(Prop_Demon_Tree, 0, z);
        }
    }

    public override Shape Obstacle(ObstacleKind kind, int variant) => ForestObstacles.Draw(kind, variant);

    /// <summary>
    /// Around inside Mirrored yields four mushrooms, two facing each way. At scale 0.6 a cap
    /// reaches 1.5 from X 5.6, to 4.1, and so stays outside Edge at 3.75.
    /// </summary>
    public override void Gateway(Shape shape) => shape.Add(ForestProps.Bower()).Mirrored(s => s
        .At((10.5f, 0, 0), 0, (1.3f, 1.6f, 0.5f), tree => tree.Spruce("#17705c", "#4fc784"))
        .Around(2, face => face.Add(ForestProps.GiantMushroom(Colours.Accent), (5.6f, 0, -1.2f), scale: 0.6f)));

    public override void Corner(Shape shape) =>
        shape.Around(3, s => s.At((0, 0.5f, 2.4f), 0, 1.3f, tree => tree.Spruce("#17705c", "#4fc784")))
        .Around(4, s => s.Add(ForestProps.Toadstools(), (3.8f, TurfHeight, 3.8f)));

    /// <summary>A fairy ring.</summary>
    public override void Crossing(Shape shape)
    {
        base.Crossing(shape);
        // The middle of a crossing is Reach along Z. Moving there first makes Around turn the
        // twelve lights about that point, at radius 3, outside the star's 2.
        shape.At((0, 0.03f, Reach), ring => ring
            .Polygon(Colours.Floor.Lighter(0.25f), Outline.Star(2, 0.9f), 0, Side.Top)
            .Around(12, s => s.Disc(Palette.Energy.Glowing(), (0, 0, 3), 0.28f, Side.Top, 6)));
    }

    public override void Pit(Shape shape, Side walls) => shape.Pool(walls, Colours, Color.Hex("#2a8fe0"));

    /// <summary>Stars, a full moon and two rows of treetops.</summary>
    public override void Skyline(Shape shape)
    {
        // The fixed seed gives the same sky on each call. Stars and treetops draw from one
        // sequence, so an extra draw in the star loop also changes the trees.
        var random = new Random(7);
        for (var star = 0; star < 70; star++)
        {
            var size = 0.3f + 0.5f * random.NextSingle();
            shape.Polygon("#fff6d0", Outline.Star(size, size / 3, 4), (100 * random.NextSingle() - 50, 13 + 34 * random.NextSingle(), 0));
        }

        // Halo, moon and craters share Z 0, so depth cannot separate them; keep the order from
        // back to front.
        shape.Disc("#7fa8c9", (4, 21, 0), 6.6f, sides: 28)
            .Disc(Paint.Rising("#ffeab0", "#fffbe8"), (4, 21, 0), 5.6f, sides: 28)
            .Disc("#f2dca3", (2.2f, 22.5f, 0), 1.2f).Disc("#f2dca3", (6, 19.4f, 0), 0.9f).Disc("#f2dca3", (3, 18.2f, 0), 0.55f);
        foreach (var (tone, top) in (ReadOnlySpan<(string, float)>)[("#3f93a0", 9), ("#2f8388", 3)])
        {
            // Each tree is 8 wide but the step is 3.6, so neighbours overlap and the row has no
            // gaps. Tips vary over the 5 units below top, and the paint fades out towards the
            // foot.
            for (var x = -66f; x < 66; x += 3.6f)
            {
                var tip = top - 5 * random.NextSingle();
                shape.Polygon(Paint.Rising(Colours.Fog.Alpha(0), tone), [(x - 4, -12), (x, tip), (x + 4, -12)]);
            }
        }
    }

    /// <summary>
    /// With the 0.14 step added, the tips land at -0.34, 0 and 0.34 and fan out from closer roots;
    /// the middle blade is 0.2 shorter.
    /// </summary>
    static void DrawTuft(Shape shape) => shape.Around(2, face => face.Repeat(3, (0.14f, 0, 0), (s, blade) =>
        s.Face(Paint.Rising(Moss, "#b3f58a"), (-0.26f, 0, 0), (0.2f * blade - 0.34f, 0.75f - blade % 2 * 0.2f, 0), (-0.04f, 0, 0))));
}
