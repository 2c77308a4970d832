using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>
/// A site's lane parts, in the order that designs number them: floors, slopes and stunt ramps by lane, then holes, then a side ramp's top.
/// </summary>
public static class LaneParts
{
    public const int FirstRising = Lanes, FirstFalling = 2 * Lanes, FirstStunt = 3 * Lanes;

    const int FirstPit = 4 * Lanes;
    const float StuntLength = 18, StuntHeight = 4.6f, StuntTriggerHeight = 4;
    const float DeckThickness = 0.7f;

    static readonly Side[] PitSides = [Side.Left, Side.Right, Side.Front, Side.Back];

    /// <summary>The last part of a side ramp, which carries what hides the change of site.</summary>
    public static int SideRampTop => FirstPit + (1 << PitSides.Length);

    public static int Count => SideRampTop + 1;

    public static int Pit(Side walls) => FirstPit + PitSides.Select((side, bit) => walls.HasFlag(side) ? 1 << bit : 0).Sum();

    public static sbyte[] Mirrors() => [.. Enumerable.Range(0, SideRampTop).Select(index => (sbyte)MirrorOf(index))];

    public static SceneObject Build(SiteLook look, int index)
    {
        var root = Template.Create($"Lane_{look.Name}_{index + 1:00}");
        var shape = new Shape();
        if (index == SideRampTop)
        {
            look.Floor(shape, 1);
            root.AddMesh(Tilted(shape, 1, look.Colours));
            SideRamps.AddBlockers(root, look);
            root.Add<SideRampFlank>();
            return root;
        }

        if (index >= FirstPit)
        {
            look.Pit(shape, WallsOf(index));
            root.AddMesh(shape);
            return root;
        }

        var lane = index % Lanes - 1;
        look.Floor(shape, lane);
        if (index >= FirstStunt)
            MakeStuntLane(root, shape);
        else
            root.AddMesh(index < FirstRising ? shape : Tilted(shape, index < FirstFalling ? 1 : -1, look.Colours));
        return root;
    }

    static Side WallsOf(int index) =>
        PitSides.Where((_, bit) => ((index - FirstPit) & (1 << bit)) != 0).Aggregate(Side.None, (all, side) => all | side);

    static int MirrorOf(int index)
    {
        if (index < FirstPit)
            return index - index % Lanes + (Lanes - 1 - index % Lanes);

        var walls = WallsOf(index);
        return Pit(walls.HasFlag(Side.Left) != walls.HasFlag(Side.Right) ? walls ^ (Side.Left | Side.Right) : walls);
    }

    /// <summary>The floor on a deck of its own, since a side ramp is also seen from the street below.</summary>
    static Shape Tilted(Shape floor, int sign, SiteColours colours) => floor
        .Slab(colours.Trim, (-Lane / 2, -DeckThickness, 0), (Lane / 2, -0.01f, Unit), omit: Side.Top | Side.Front | Side.Back)
        .Chevron(Palette.Coin, (0, 0.05f, Unit / 2), 1.3f, facing: Side.Top)
        .Deform(point => point + Vector3.Up * (sign * point.Z / Unit * SlopeHeight / SlopeUnits));

    /// <summary>The ramp must be the only child, because the runner takes the scooter from the second.</summary>
    static void MakeStuntLane(SceneObject root, Shape floor)
    {
        const float Width = 0.9f * Lane;
        var ramp = root.AddModel("Ramp", DrawStuntRamp(floor, Width));

        // A ramp met while the last stunt's area is still open is passed by, through its body, and first-person eyes pass with him.
        // Kept out of the block's merged mesh, which stays in the picture near the eye, so that it leaves the picture there.
        ramp.Unmerged();

        // Thin, and brushed by a camera that passes beside the ramp: each leaves the picture while it reaches the near plane. The rail
        // and the post are apart, so that the pennant's reach into the next lane doesn't take the rail out of the picture too.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            ramp.AddModel("Rail", new Shape().At(0, 0, (side, 1, 1), s => DrawRail(s, Width))).Unmerged();
            ramp.AddModel("Post", new Shape().At(0, 0, (side, 1, 1), s => DrawPost(s, Width))).Unmerged();
        }

        root.Layer = Layers.IndexOf("StuntTrigger");
        root.Add<BoxCollider>(box =>
        {
            box.Size = new Vector3(Width, StuntTriggerHeight, StuntLength);
            box.Center = box.Size with { X = 0 } / 2;
        });
        root.Add<LaneAsset>(asset => (asset.LaneType, asset.CannotOptimizeInstantiate) = (Enums.LaneType.Stunt, true));
        root.Add<LevelTrigger>(trigger => trigger.GlobalType = GLOBALTYPE.StuntTrigger);
    }

    static Shape DrawStuntRamp(Shape shape, float width) => shape
        .Ramp(Paint.Rising(Palette.TitleShade, Palette.Title), (0, 0, StuntLength / 2), (width, StuntHeight, StuntLength))
        .SlopeChevrons(Palette.Coin.Glowing(), StuntLength, StuntHeight, 7);

    /// <summary>The rail along the ramp's right edge.</summary>
    static void DrawRail(Shape shape, float width) =>
        shape.Beam(Palette.Paper, (width / 2, 0.05f, 0), (width / 2, StuntHeight + 0.05f, StuntLength), 0.22f);

    /// <summary>The post with its pennant at the top of the right edge.</summary>
    static void DrawPost(Shape shape, float width) => shape
        .Cylinder(Palette.Paper, (width / 2, StuntHeight, StuntLength), (width / 2, StuntHeight + 2, StuntLength), 0.07f, sides: 5)
        .Extrude(Palette.Danger, [(0, 0), (0, 0.8f), (1.1f, 0.4f)], (width / 2, StuntHeight + 1.15f, StuntLength), 0.06f);
}
