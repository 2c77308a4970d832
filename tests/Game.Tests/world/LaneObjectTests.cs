/*
 * Drives lane objects along short roads and checks what the runner's approach, contact or passing
 * does to them. A road is written as text, one string per row with three lanes in it, and most
 * tests build one, look an object up in the first active block, move the runner with RunTo and
 * read the object's state. RunTo counts from the road's StartZ, so negative distances lie before
 * the first row. Level and Player are reached statically, and the tests that use them run inside
 * Isolated.Run.
 */
using Enums;
using GubboRun.Content;
using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class LaneObjectTests
{
    /// <summary>
    /// The verdict hangs on both offsets together. A sideways offset of 0.1 is still head-on at y
    /// 0.2 but counts as a side contact at y -0.7, where only a dead-centre one stays head-on.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.2f, ContactKind.HeadOn)]
    [InlineData(0.6f, 0.2f, ContactKind.Side)]
    [InlineData(0f, -0.7f, ContactKind.HeadOn)]
    [InlineData(0.1f, -0.7f, ContactKind.Side)]
    [InlineData(0f, -1f, ContactKind.Side)]
    [InlineData(0f, 0.7f, ContactKind.Ignored)]
    public void AContactIsJudgedByItsOffsetFromTheRunnersCentre(float x, float y, ContactKind expected) =>
        Assert.Equal(expected, LaneObject.ClassifyContact(new Vector2(x, y), 1f, 1f, 0.5f));

    [Fact]
    public void CoinsPayByTheirLookAndReturnToThePoolAsPlainOnes() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". o .", ". ten .", "o . ."]);
        road.RunTo(30);

        // Two plain coins at 1 and one worth ten: 1 + 10 + 1 = 12.
        Assert.Equal(12, Statistic(RUNTIMESTAT.CoinsCollected));
        // A coin that went back with the tenfold material would look like a ten when it is next
        // handed out as a plain one.
        Assert.All(Pool(LaneObjectType.Collectable_Coin).PooledItems, coin =>
            Assert.NotSame(Level.CoinMaterial10x, coin.MyTransform.GetInChildren<MeshRenderer>(true)!.Material));
    });

    [Fact]
    public void APooledItemGetsBackWhatItsPlacementSwitchedOff() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". o ."]);
        var block = Level.ActiveBlocks[0].Block!;
        var item = new SceneObject("Item").Add<LaneObject>(item =>
            (item.MyColliderHolder, item.Shadow) =
                (item.SceneObject.AddChild("Holder").Transform, item.SceneObject.AddChild("Shadow").Transform));
        // The last flag is negated so that true means the normal state for all three. As a local
        // function it reads the item afresh on each call.
        bool[] Switches() => [item.MyColliderHolder!.SceneObject.ActiveSelf, item.Shadow!.SceneObject.ActiveSelf, !item.ShadowDisabled];

        item.Setup(block, 0, new BlockInfo.LaneObject { CannotCollide = true, DisableShadow = true }, false, null);
        item.Init(false);
        Assert.Equal([false, false, false], Switches());

        // The return must undo the placement's switches, since the next placement may not set
        // them, and must empty the slot so that the block stops pointing at an item the pool can
        // hand out again.
        item.AboutToReturnToPool(block);
        Assert.Equal([true, true, true], Switches());
        Assert.Null(block.MyLaneObjects[0]);
    });

    [Fact]
    public void AnOncomingRampIsShortenedOnlyOnceItsBranchIsTaken() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". RA .", ". | ."]);
        var van = Find(LaneObjectType.Obstacle_RA);
        // With the van as fast as the runner's default, the two close at twice the runner's speed,
        // which is why half the run is expected below.
        var slope = van.RampCollider!.Get<BoxCollider>()!;
        (van.MovementDirection, van.MovementSpeed, van.StoppingDistance) =
            (MovementDirection.Towards, Player.GetDefaultModeMovementSpeed(), -1f);
        van.ObstacleEffectType = EffectType.AnimationIdle;

        van.MyBlock!.AlternativeRoute = true;
        // This first Init happens while the block is still an alternative route and must leave the
        // slope alone. Were it to shorten too, the second Init would halve the run again, to 1.5,
        // and the final length would be about 2.9 instead of 3.9.
        van.Init(false);
        van.MyBlock.AlternativeRoute = false;
        van.Init(true);

        // Half of its run of 6, at the same rise of 2.5.
        Assert.Equal(new Vector2(3f, 2.5f).Length(), slope.Size.Y, 1);
    });

    [Fact]
    public void AnOncomingObstacleMeetsTheRunnerAtItsCollider() => Isolated.Run(static () =>
    {
        using var road = new TestRoad(["H2:towards . ."]);
        var van = Find(LaneObjectType.Obstacle_H2);
        // Only the graphics travel; the object's own transform stays at the meeting point. The
        // lead is how far the graphics still have to come.
        float Lead() => van.LaneObjectGraphics.Position.Z - van.Transform.Position.Z;

        road.RunTo(-30);
        // The runner needs 30 / speed seconds to arrive, and the van covers that time at its own
        // speed. At speeds of 10 and 5, say, it would be 15 ahead.
        Assert.Equal(30f / Player.GetMovementSpeed() * van.MovementSpeed, Lead(), 0.5f);
        road.RunTo(0);
        Assert.Equal(0f, Lead(), 0.5f);
    });

    [Fact]
    public void APigeonLeavesItsCratesTwoSecondsAheadOfEvenTheFastestRunner() => Isolated.Run(static () =>
    {
        // The empty rows put the crates far enough away for the resting state to be seen before a
        // runner at top speed comes within two seconds.
        using var road = new TestRoad([.. Enumerable.Repeat(". . .", 16), ". . H1"], edit: UseCrates);
        RunAtTopSpeed();
        var crates = Find(LaneObjectType.Obstacle_H1);
        var (pigeon, z) = (crates.LaneObjectGraphics.Find("Pigeon")!, crates.Transform.Position.Z - road.StartZ);

        // Two seconds of road at the highest speed. If that were 60, the checks would fall 62
        // before the crates, still at rest, and 48 before them, already reacting.
        var reach = 2 * ResLoad.instance.GeneralConfigs.BasicRunnerSettings.MaxMovementSpeed;
        road.RunTo(z - reach - 2);
        Assert.Equal("Rest", crates.EffectAnimator!.CurrentState.Name);
        road.RunTo(z - 0.8f * reach);
        Assert.Equal("React", crates.EffectAnimator.CurrentState.Name);
        road.RunTo(z - 2);
        Assert.True(pigeon.Position.Y > 6);

        // A block that opens this late shows the reaction as over.
        crates.Init(canMove: true);
        Assert.False(pigeon.SceneObject.ActiveSelf);
    });

    [Fact]
    public void TheStagesOfAReactionFollowOneAnother() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". . H1"], edit: UseCrates);
        var crates = Find(LaneObjectType.Obstacle_H1);
        var controller = new AnimatorController().Triggers("Play", "Play_2");
        List<string> played = [];
        controller.State("Rest", new ClipBuilder("Rest", 0.1f));
        // Each stage has its own trigger and a clip of 0.1 seconds, and notes its name on entry,
        // so the list shows both the order and any repeat.
        foreach (var stage in (string[])["Play", "Play_2"])
            controller.FromAny(stage, 0, stage).State(stage, new ClipBuilder(stage, 0.1f)).Entered = _ => played.Add(stage);
        crates.EffectAnimator!.Controller = controller;
        (crates.ObstacleEffectType, crates.ParticleEffect) = (EffectType.AnimationParticleAnimation, ResLoad.EffectPrefabs.Character_Hit);
        bool HasEffect() => SceneObject.FindComponents<EffectPlayer>().Any(effect => effect.TargetLaneObject == crates);

        road.RunTo(-31);
        // Single also fails if the second animation has started, so these two checks place the
        // particle effect after the first animation and before the second.
        Assert.Equal(("Play", false), (played.Single(), HasEffect()));
        road.RunTo(-28);
        Assert.Equal(("Play", true), (played.Single(), HasEffect()));
        road.RunTo(10);
        Assert.Equal(["Play", "Play_2"], played);
    });

    [Fact]
    public void AStuntRampGetsItsTipNearbyAndBothHintsGoOnceItIsPassed() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". . stunt"]);
        var block = Level.ActiveBlocks[0].Block!;
        road.Game.WaitUntil(() => Level.energyController.gameplayCanvas.Exists);
        Level.ShowStuntJumpTip(block);
        Level.AddArrowsToStuntLanes(block);
        static List<Animator> Hints() =>
            [.. SceneObject.FindComponents<Animator>().Where(hint => hint.Name.StartsWith("Stunt_Jump", StringComparison.Ordinal))];

        road.RunTo(-60);
        // At this distance just one of the two hints exists; the other has joined it by -30.
        Assert.InRange(Assert.Single(Hints()).Transform.Position.Z - road.StartZ, 9, 18);
        road.RunTo(-30);
        Assert.Equal(["Bob", "Bob"], Hints().Select(hint => hint.CurrentState.Name));
        road.RunTo(20);
        Assert.Empty(Hints());
    });

    [Fact]
    public void ASmashedObstacleFliesOffAndItsCoinsLandOnTheRoadAhead() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". H1 ."]);
        var crate = Find(LaneObjectType.Obstacle_H1);
        var block = crate.MyBlock!;
        Power = 3;
        road.RunTo(6);

        Assert.True(crate.flyOffCoroutineHandle.IsValid && crate.Transform.Position.Y > 1f);
        Assert.Equal(ResLoad.instance.GeneralConfigs.destructionCoinSettings.CoinsFromDestroyedObstacles, block.ExtraCollectables!.Count);
        road.RunTo(60);
        Assert.Same(block, crate.MyBlock);
        Assert.All(block.ExtraCollectables.Where(coin => coin.IsValid()), coin =>
        {
            var landed = coin.Item!.MyTransform.Position;
            // Abs folds the two outer lanes into one value. Coins that are no longer valid were
            // filtered out, as their items can't be asked for a landing place.
            Assert.Equal((2.5f, 0f, true), (MathF.Abs(landed.X), landed.Y, landed.Z >= road.StartZ + 20));
        });
    });

    [Fact]
    public void TheCheckpointGatePaysOnceAndGoesDark() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". . ."]);
        var gate = Template.Copy(CheckpointGate.Build(), new Vector3(0, 0, road.StartZ), Quaternion.Identity).Transform;
        road.RunTo(60);

        Assert.Equal(1, Statistic(RUNTIMESTAT.CountEnergyCollected));
        Assert.Equal(0f, gate.Find("Graphics/Curtain")!.Get<MeshRenderer>()!.Material!.GetFloat("_Fade"));
        Assert.Null(gate.Find("Graphics/Bolt"));
        // With its collider off, the gate can't be triggered a second time.
        Assert.False(gate.GetInChildren<Collider>()!.Enabled);
    });

    [Fact]
    public void AHiddenPickUpIsNotMergedIntoItsBlock() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". . ."]);
        var block = new SceneObject("Block");
        var glove = Pool(LaneObjectType.Collectable_PowerIcon).TakeItem(true)!.MyTransform;
        glove.SetParent(block.Transform);
        glove.SceneObject.SetActive(false);

        // Being inactive would not by itself keep the glove out, because this flag brings inactive
        // meshes into the merge.
        var request = new MeshCombiner.CombineGroupList(block.Transform) { flags = MeshCombiner.CombineFlags.IncludeInactiveMeshes };
        Level.MyMeshCombiner.CombineMeshes(request);
        road.Game.WaitUntil(() => request.Done);
        Assert.Empty(request.listGroups);
    });

    /// <summary>
    /// Both roads that use this hold a single object, so index 0 is the H1 whatever row it stands
    /// in.
    /// </summary>
    static void UseCrates(BlockInfo.BlockTemplate design) => design.LaneObjects[0].ObjectAssetIndex = 1;

    static ObjectPool Pool(LaneObjectType type) => Level.DictObjectPools.Get((short)type)!;

    /// <summary>
    /// Slots can be null, hence the guarded access. Only the first active block is searched, and
    /// First throws if it has no such object.
    /// </summary>
    static LaneObject Find(LaneObjectType type) => Level.ActiveBlocks[0].Block!.MyLaneObjects.First(found => found?.ObjectType == type)!;
}
