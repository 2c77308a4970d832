/*
 * Checks how a block is built from its design: placing and mirroring objects, grouping obstacles,
 * merging meshes, scanning the road ahead and landing thrown coins. Most tests write a small
 * design as text, turn it into a template with Read, and let the LevelRig build it, after which
 * they inspect the block's objects. The scanner test uses no block and puts bare colliders before
 * the path builder instead. Configuration, templates and pools are shared static state that the
 * tests change in place, which is why each body runs through Isolated.Run.
 */
using Enums;
using GubboRun.Content;
using GubboRun.Playtest;
using static GubboRun.Game.PathSliceBuilder;
using static GubboRun.Game.Tests.LevelRig;

namespace GubboRun.Game.Tests;

public class BlockBuildingTests
{
    [Fact]
    public void EverySecondUseOfADesignIsMirroredAndItsCoinsComeBackWithIt() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        // Objects are listed from the last text row up, so the order is the lone coin, the
        // obstacle over two lanes, whose middle is at 1.25, and the ten-coin.
        var design = Read("_ . .;H1 ~ ten;o . .");
        var coins = Level.DictObjectPools.Get((short)LaneObjectType.Collectable_Coin)!;
        // The sign flips between two builds of the same design: the left column lands at +2.5
        // first and at -2.5 the second time.
        foreach (var mirror in (int[])[-1, 1])
        {
            var block = rig.Build(design);
            Assert.Equal(
                [-2.5f * mirror, -1.25f * mirror, 2.5f * mirror], block.MyLaneObjects.Select(placed => placed!.Transform.Position.X));
            Assert.Equal(-2.5f * mirror, block.LevelTriggersHolder.GetChild(0).Position.X);
            Assert.Same(Level.CoinMaterial10x, block.MyLaneObjects[2]!.GetInChildren<MeshRenderer>()!.Material);

            // Counted before anything goes back. Asking for missed collectables returns none, as
            // the runner has passed nothing; asking for all returns three, and the pool's count of
            // live coins must fall by as many.
            var taken = coins.AliveObjects.Count;
            Assert.Equal(0, block.ReturnCollectablesToPool(checkMissedOnly: true));
            Assert.Equal(3, block.ReturnCollectablesToPool(checkMissedOnly: false));
            Assert.Equal(taken - 3, coins.AliveObjects.Count);
        }
    });

    [Fact]
    public void ARandomLaneMovesItsOwnObjectEvenBehindASingleCollectable() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        var design = Read(". H2:any .;. ten .");
        // ToList matters: without it each assertion below would run the query again and build a
        // new set of blocks.
        var blocks = Enumerable.Range(0, 12).Select(_ => rig.Build(design)).ToList();

        Assert.All(blocks, block => Assert.Equal(0, block.MyLaneObjects[0]!.Transform.Position.X));
        Assert.Equal([-2.5f, 0, 2.5f], blocks.Select(block => block.MyLaneObjects[1]!.Transform.Position.X).Distinct().Order());

        // The fixed object had stayed in the middle in all twelve blocks; with its own flag set it
        // must leave it in at least one of up to six builds.
        design.LaneObjects[0].RandomizeLane = true;
        Assert.Contains(Enumerable.Range(0, 6), _ => rig.Build(design).MyLaneObjects[0]!.Transform.Position.X != 0);
    });

    [Fact]
    public void AGroupOfObstaclesGetsHoldersForItsChildren() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        var design = Read(". . .;. H1:towards .");
        // Turns the single obstacle into a group of two. Each child is 2 deep with a gap of 1, so
        // the first is centred at 1 and the second at 1 + 2 + 1 = 4.
        design.LaneObjects[0] = design.LaneObjects[0] with
        {
            GroupType = LaneObjectGroupType.Group,
            ChildObjectType = LaneObjectType.Obstacle_H1,
            ChildObjectCount = 2,
            ChildrenZBounds = 2,
            ChildObjectExtraOffset = 1,
        };
        var group = rig.Build(design).MyLaneObjects[0]!;
        rig.Session.StepFrames(5);

        Assert.Equal([1f, 4f], group.MyColliderHolder!.GetAllChildren().Select(child => child.LocalPosition.Z));
        Assert.Equal(2, group.LaneObjectGraphics.ChildCount);
    });

    [Fact]
    public void MergingKeepsEveryTriangleAndLeavesWhatCannotMergeInTheBlock() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        const int Merging =
            (int)(GeneralConfigsAsset.BOOLEANFLAGS.ObjectBatchingEnabled | GeneralConfigsAsset.BOOLEANFLAGS.ObjectBatchingCombine);
        var design = Streets.GetSiteStartingBlock(0)!;
        // Lists the enabled renderers only, so whatever is switched off adds nothing to the counts
        // of parts and triangles.
        List<MeshRenderer> Drawn(Block block) => [.. block.GetAllInChildren<MeshRenderer>(false).Where(renderer => renderer.Enabled)];

        // Clears just the two merging bits, so the first build gives the unmerged triangles to
        // compare with.
        Configs.BooleanFlags &= ~Merging;
        var separate = Drawn(rig.Build(design));
        Configs.BooleanFlags |= Merging;
        Level.forceInstantiateLanePieces = 2;
        var merged = Drawn(rig.Build(design));
        Assert.InRange(merged.Count, 1, 2);
        // Few drawings alone would not prove much, since a lost piece would also lower their
        // number; the equal triangle sum shows that all the geometry came along.
        Assert.Equal(separate.Sum(part => part.Mesh!.TriangleCount), merged.Sum(part => part.Mesh!.TriangleCount));

        // This changes the shared template itself, so it comes after the comparison. A lane piece
        // that may not be merged leaves one child for each unit of the block's length.
        Catalog.Template("Prefabs/LaneParts/Gubville_Streets/02").Add<LaneAsset>().CannotOptimizeInstantiate = true;
        Assert.Equal(design.BlockLength, rig.Build(design).LaneHolder.ChildCount);
    });

    /// <summary>
    /// The market's bunting is strung across the road high above it, where the camera rides behind a trick made at the height of a
    /// stunt's flight: merged into the block, the eye cut it open and stayed behind its flags at full colour. It is a drawing of its
    /// own; the stalls and houses at the roadside are still merged.
    /// </summary>
    [Fact]
    public void WhatSpansTheRoadStaysADrawingOfItsOwnAndTheRoadsideIsMerged() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        const int Merging =
            (int)(GeneralConfigsAsset.BOOLEANFLAGS.ObjectBatchingEnabled | GeneralConfigsAsset.BOOLEANFLAGS.ObjectBatchingCombine);
        Configs.BooleanFlags |= Merging;
        var market = ResLoad.instance.SiteTemplates[(int)Site.Gubville_Fruitmarket]!;
        var design = market.LevelBlockInfo.Blocks.First(block => block.Props.Any(prop => prop.PropType == LaneObjectType.Prop_Banner));
        var block = rig.Build(design);

        var drawn = block.GetAllInChildren<MeshRenderer>(false).Where(renderer => renderer.Enabled).ToList();
        // The object's name is compared by its beginning only, so anything after the prop type's
        // name does no harm.
        var bunting = drawn.Where(renderer => renderer.GetInParent<Prop>() is { } prop && prop.SceneObject.Name.StartsWith(nameof(LaneObjectType.Prop_Banner), StringComparison.Ordinal))
            .ToList();
        Assert.Equal(design.Props.Count(prop => prop.PropType == LaneObjectType.Prop_Banner), bunting.Count);
        Assert.All(bunting, renderer => Assert.False(renderer.StaysNearEye));
        // A prop other than bunting that still had a renderer of its own here would have escaped
        // merging.
        Assert.DoesNotContain(drawn, renderer => renderer.GetInParent<Prop>() is { } prop && !bunting.Contains(renderer));
        Assert.Contains(drawn, renderer => renderer.StaysNearEye);
    });

    [Fact]
    public void TheScannerJoinsNearObstaclesAndRemembersOneThatOutlastsItsRay() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        const float StartZ = 5000;
        // Start and end distances of the obstacles. The gap from 12 to 14 is small enough to be
        // closed, while the one from 15 to 25 stays open.
        foreach (var (near, far) in (ReadOnlySpan<(float, float)>)[(10, 12), (14, 15), (25, 26), (45, 58), (80, 81)])
        {
            var obstacle = new SceneObject("Obstacle") { Layer = Gval.layer_Obstacle };
            obstacle.Add<BoxCollider>(box =>
                (box.Center, box.Size) = (new Vector3(0, 1.25f, StartZ + (near + far) / 2), new Vector3(2, 2.5f, far - near)));
        }

        Instance.ResetToNewYHeightAndZPos(0, StartZ);
        // The obstacle from 45 to 58 is the one that outlasts a ray, so the scan is taken over two
        // steps and must still show it as one piece.
        Instance.DoStep();
        Instance.DoStep();
        static IEnumerable<int> Blocked(LaneSlices line) =>
            Enumerable.Range(0, 100).Where(z => line.Slices[line.FindSlice(StartZ + z + 0.5f)].MyFieldType == FieldType.Bad);

        // Each metre is sampled at its middle, so an obstacle from 45 to 58 blocks 45 to 57. The
        // neighbouring lines stay clear, and a place before the start has no slice.
        Assert.Equal([.. Enumerable.Range(10, 5), 25, .. Enumerable.Range(45, 13), 80], Blocked(Instance.MyLaneSlices[1, 1]));
        Assert.Empty(Blocked(Instance.MyLaneSlices[2, 1]).Concat(Blocked(Instance.MyLaneSlices[1, 0])));
        Assert.Equal(-1, Instance.MyLaneSlices[1, 1].FindSlice(StartZ - 1));
    });

    [Fact]
    public void ThrownCoinsAvoidHolesAndShareASpot() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        var block = rig.Build(Read("ten . ten;. . .;. _ ."));
        var (resting, flying, z) = (block.MyLaneObjects[0]!, block.MyLaneObjects[1]!, block.Transform.Position.Z);
        rig.Session.Step();
        // The middle lane has a hole there, so the coin goes to a side lane; which of the two is
        // left open.
        Assert.Equal(2.5f, MathF.Abs(Level.CheckLandingPosition(flying, new Vector3(0, 0, z + 3)).X));

        var spot = resting.Transform.Position;
        // The first coin to land on an occupied spot shares it: it goes 0.4 to the left and the
        // resting one is pushed 0.4 to the right. With the spot already shared, the next landing
        // is put 0.8 above it.
        Assert.Equal(spot - 0.4f * Vector3.UnitX, Level.CheckLandingPosition(flying, spot));
        Assert.Equal(spot + 0.4f * Vector3.UnitX, resting.Transform.Position);
        Assert.Equal(spot + 0.8f * Vector3.UnitY, Level.CheckLandingPosition(flying, spot));
    });

    /// <summary>
    /// Puts a minimal header before the rows and turns each semicolon into a line break, so a
    /// design fits on one line of a test.
    /// </summary>
    static BlockInfo.BlockTemplate Read(string rows) =>
        DesignReader.Read("test", $"id 1;---;{rows}".Replace(';', '\n'), Site.Gubville_Streets);
}
