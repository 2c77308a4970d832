/*
 * Checks how SkillExecuter steps the skills of an item from frame to frame: which run side by
 * side, which block, and when each is cleaned up. Most order tests build an item with Item, play
 * it with Run, and compare the text that Probe skills leave in the shared Trace list. The tests
 * with scene objects step a HeadlessHost themselves and look at the executer's children instead.
 * Trace is static, so the tests that use it run isolated, and Run empties it before each item.
 */
using GubboRun.Playtest;
using Lumora.Skills;
using static Lumora.Skills.BaseSkill;

namespace GubboRun.Game.Tests;

public class SkillSteppingTests
{
    static readonly List<string> Trace = [];

    static ConditionalCheck Always => new() { compareFunction = CompareFunction.Always };

    /// <summary>
    /// With 0 the three-step "a" lets "b" start in the same first frame. With 1 "b" waits, and then
    /// starts in the very frame in which "a" finishes.
    /// </summary>
    [Theory]
    [InlineData(0, "a b /b | a | a /a |")]
    [InlineData(1, "a | a | a /a b /b |")]
    public void AnUnfinishedSkillRunsBesideTheNextOrBlocksIt(byte blocks, string expected) => Isolated.Run(() =>
        Assert.Equal(expected, Run(Item([new Probe("a", 3) { _BlockExecution = blocks }, new Probe("b")]))));

    [Fact]
    public void FlowControlSkipsStopsAndTerminates() => Isolated.Run(static () =>
    {
        // A disabled skill leaves no trace, not even a clean-up, and the skip passes over "b"
        // alone.
        Assert.Equal("c /c |", Run(
            Item([new Probe("a") { Enabled = 0 }, new SkipNextSkillsSkill { conditionalCheck = Always }, new Probe("b"), new Probe("c")])));
        // Terminating cleans up the unfinished "a" within the same frame, and "b" does not start.
        Assert.Equal("a /a |", Run(Item([new Probe("a", 9), new TerminateSkillGroupSkill { conditionalCheck = Always }, new Probe("b")])));
        // A relative target of -1 is the skill just before this one. It is cleaned up in the next
        // frame without taking another step.
        Assert.Equal("a | /a |", Run(Item(
            [new Probe("a", 9), new EndSkillExecutionSkill { targetSkillIndex = -1, indexIsRelative = 1, conditionalCheck = Always }])));
    });

    [Fact]
    public void GroupsAreStartedInTurnOrAsOftenAsAStatSays() => Isolated.Run(static () =>
    {
        // Group ids count from one, so 2 is the second list given to Item. The second round starts
        // in the frame after the first has ended, and "z" a frame after that.
        var inTurn = new ActivateSkillGroupSkill { skillGroupId = 2, count = 2, _BlockExecution = 1 };
        Assert.Equal("a | a /a | a | a /a | z /z |", Run(Item([inTurn, new Probe("z")], [new Probe("a", 2)])));

        var byStat = new ActivateSkillGroupSkill
        {
            skillGroupId = 2,
            getCountFromStat = STATTYPE.Speed,
            blockBetweenEach = false,
            _BlockExecution = 1
        };
        // A Speed of 3 starts the group three times, and with no blocking between them all three
        // fit into one frame.
        var item = Item([byStat], [new Probe("a")]);
        item.stats = [new() { statType = STATTYPE.Speed, value = new() { value = 3f } }];
        Assert.Equal("a /a a /a a /a |", Run(item));
    });

    [Fact]
    public void AnItemWaitsForTheItemThatItTriggers() => Isolated.Run(static () =>
    {
        var inner = Item([new Probe("a", 2)]);
        // The outer item holds "z" back until the inner one has ended, then runs it in that same
        // frame.
        Assert.Equal("a | a /a z /z |", Run(Item([new ActivateItem { itemAsset = inner }, new Probe("z")])));
    });

    [Fact]
    public void ACreatedObjectIsTurnedMovedAndDestroyedWithItsGroup() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var executer = new SceneObject("Skills").Add<SkillExecuter>();
        var start = new SkillActivationInstancePosition(null!, 0) { activationPos = Vector3.Up, activationForward = Vector3.Forward };
        // The turn blocks, so the move follows the new direction: from (0, 1, 0) a quarter turn
        // and 5 units lead to (5, 1, 0). The wait keeps the group, and with it the object, alive
        // for a while after the move.
        var item = Item(
        [
            new CreateInstanceSkill { EffectTemplate = Template.Create("Shot") },
            new RotateInstanceSkill { rotateType = RotateInstanceSkill.RotateType.Linear, angle = 90f, _BlockExecution = 1 },
            new MoveInstanceSkill { maxDistance = 5f, _BlockExecution = 1 },
            new WaitSkill { _BlockExecution = 1 },
        ]);
        executer.ActivateNewItemAssetSkills(item, ITEMACTION.OnActivate, start, SkillData.ActivationPosition);
        var shot = executer.Transform.GetChild(0);

        for (var frame = 0; frame < 90; frame++)
            Step(host);
        Assert.InRange(Vector3.Distance(new Vector3(5, 1, 0), shot.Position), 0f, 0.2f);
        for (var frame = 0; frame < 60; frame++)
            Step(host);
        Assert.False(shot.Exists);
        Assert.Empty(host.Errors);
    });

    [Fact]
    public void AnEffectLastsWhileItPlaysAndACopiedPlaceAndAChangedStatReachLaterSkills() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var executer = new SceneObject("Skills").Add<SkillExecuter>();
        var sparks = Template.Create("Sparks");
        sparks.Add<ParticleEmitter>(emitter => emitter.Duration = 0.5f);
        var start = new SkillActivationInstancePosition(null!, 0) { activationForward = Vector3.Forward };
        // The shot flies at 600 a second, which is 10 units in a frame of a sixtieth of a second.
        // The crater is made at the copied place, so it stays at 10 while the shot flies on.
        var item = Item(
        [
            new CreateInstanceSkill { EffectTemplate = Template.Create("Shot") },
            new MoveInstanceSkill { speed = 600f, maxDistance = 0f },
            new CopyActivationPositionSkill { provideCopy = true, modifyOriginal = false },
            new CreateInstanceSkill { EffectTemplate = Template.Create("Crater") },
            new WaitRoutinesDoneSkill(),
            new ParticleEffectSkill { EffectTemplate = sparks, _BlockExecution = 1 },
            new ModifyStatSkill { statType = STATTYPE.Speed, value = 2f },
        ]);
        item.stats = [new() { statType = STATTYPE.Speed, value = new() { value = 3f } }];

        Step(host);
        executer.ActivateNewItemAssetSkills(item, ITEMACTION.OnActivate, start, SkillData.ActivationPosition);
        for (var frame = 0; frame < 25; frame++)
            Step(host);
        Assert.Equal(10f, executer.Transform.GetChild(1).Position.Z, 0.01f);
        // After 25 frames the half second of sparks is still playing: shot, crater and sparks all
        // exist, and the stat change waits behind them.
        Assert.Equal((3, 3f), (executer.Transform.ChildCount, item.TryGetStatFlatValue(STATTYPE.Speed, 0)));

        for (var frame = 0; frame < 10; frame++)
            Step(host);
        // Ten frames later the sparks are over, the group has taken its objects with it, and Speed
        // is 3 + 2 = 5.
        Assert.Equal((0, 5f), (executer.Transform.ChildCount, item.TryGetStatFlatValue(STATTYPE.Speed, 0)));
        Assert.Empty(host.Errors);
    });

    [Fact]
    public void ARunawayGroupIsReportedAndKillingCleansUpOnce() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var executer = new SceneObject("Skills").Add<SkillExecuter>();
        executer.ActivateNewItemAssetSkills(
            Item([.. Enumerable.Repeat(new KillRoutinesSkill(), 210)]), ITEMACTION.OnActivate, null, SkillData.None);
        // The error is there before any frame is stepped, because activation itself already runs
        // the skills. Taking it leaves the list empty for the check at the end.
        Assert.Contains("endless loop", Assert.Single(host.TakeErrors()));

        // The probe takes its first step during activation and is cleaned up by the kill; the
        // frame after must not add a second "/a".
        executer.ActivateNewItemAssetSkills(Item([new Probe("a", 9), new AutomationReportDone()]), ITEMACTION.OnActivate, null, SkillData.None);
        executer.KillAllSkills();
        Step(host);
        Assert.Equal(["a", "/a"], Trace);
        Assert.Empty(executer.itemAssetActivations);
        Assert.Empty(host.Errors);
    });

    /// <summary>
    /// The base is 8 + 2 = 10. Percentage gives 10 + 2 * 50% of 10 = 20 and flat 10 + 2 * 50 = 110.
    /// Exponential fits 10 + 10 * 1.5^level, so level 0 already gives 20 and level 2 gives 32.5.
    /// </summary>
    [Theory]
    [InlineData(LEVELINGTYPE.Percentage, 2, 20f)]
    [InlineData(LEVELINGTYPE.Flat, 2, 110f)]
    [InlineData(LEVELINGTYPE.Exponential, 0, 20f)]
    [InlineData(LEVELINGTYPE.Exponential, 2, 32.5f)]
    public void ValuesGrowWithTheirLevel(LEVELINGTYPE type, int level, float expected) =>
        Assert.Equal(expected, new LevelableFloat { value = 8f, runtimeValueAdd = 2f, levelingType = type, levelingValue = 50f }
            .GetValueAtLevel(level));

    /// <summary>The first group is the one that activation starts.</summary>
    static ItemAsset Item(params List<BaseSkill>[] groups) => new()
    {
        SkillGroups = [.. groups.Select((skills, i) =>
            new SkillGroup { Action = i == 0 ? ITEMACTION.OnActivate : ITEMACTION.None, Skills = skills })],
    };

    /// <summary>What the probes did until the item was gone, with a bar after each frame in which they did anything.</summary>
    static string Run(ItemAsset item)
    {
        using var host = new HeadlessHost();
        Trace.Clear();
        var executer = new SceneObject("Skills").Add<SkillExecuter>();
        executer.ActivateNewItemAssetSkills(item, ITEMACTION.OnActivate, null, SkillData.None);
        for (var frame = 0; frame < 20; frame++)
        {
            // Runs ahead of each step, so the first bar closes the frame of activation. An empty
            // trace, or one that ends in a bar, gets no other.
            if (Trace is [.., not "|"])
                Trace.Add("|");
            Step(host);
        }

        // The item has to be finished within the 20 frames; a skill that hangs fails here rather
        // than looping on.
        Assert.Empty(executer.itemAssetActivations);
        Assert.Empty(host.Errors);
        return string.Join(' ', Trace);
    }

    static void Step(HeadlessHost host)
    {
        // Keeps the counter between 1 and 127: 126 leads to 127, and 127 back to 1, so it does not
        // become 0.
        MainBase.byteFrameCounter = (byte)(MainBase.byteFrameCounter % 127 + 1);
        host.Step();
    }

    /// <summary>Writes its name at each of its steps, and its name after a slash when it is cleaned up.</summary>
    sealed class Probe(string name, int steps = 1) : BaseSkill
    {
        public override UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex)
        {
            Trace.Add(name);
            // The count of steps lives in the group's activation, not in the probe, so a probe
            // whose group is started again begins from nought. It is a byte, so steps must stay
            // below 256.
            groupActivation.SetState(skillIndex, (byte)(groupActivation.GetState(skillIndex) + 1));
            return groupActivation.GetState(skillIndex) < steps ? UPDATE_STATUS.YieldFrame : UPDATE_STATUS.Done;
        }

        public override void SkillExecutionEnded(SkillGroupActivationBase groupActivation, byte skillIndex) => Trace.Add("/" + name);
    }
}
