/*
 * Checks the life of scene objects: the order of component steps, activation, destruction,
 * copying, parenting, scene loading and quitting. Probe components write their name and step to a
 * static log, which the constructor points at a new list for each test. Most tests build a small
 * tree, step Host and compare that log or the tree's state. Creation and enabling are logged at
 * once for active objects, so some tests clear the log before the part they check.
 */
namespace GubboRun.Engine.Tests;

public class SceneTests : EngineTest
{
    readonly List<string> log = [];

    public SceneTests() => Probe.Log = log;

    [Fact]
    public void AFrameRunsItsStepsInTheDeclaredOrderEvenAtTimeScaleZero()
    {
        new SceneObject("brain").Add<LateProbe>();
        // Destroy takes effect at the end of the frame, so this object still goes through its
        // start, frame and after steps.
        new SceneObject("plain").Add<Probe>().SceneObject.Destroy();
        new SceneObject("app").Add<EarlyProbe>();
        Scheduler.Shared.Run(Note("late routine"), Phase.AfterFrame);
        Scheduler.Shared.Run(Note("routine"));
        log.Clear();
        Time.Scale = 0f;
        Host.Step();
        // Starts follow creation order, while frame and after steps follow the declared step
        // order: app, plain, brain. Ordinary routines come after the frame steps. Those of
        // Phase.AfterFrame fall between the default after steps and the camera brain's, so the
        // brain sees what they changed.
        Assert.Equal(
            "brain start, plain start, app start, app frame, plain frame, brain frame, routine, "
            + "app after, plain after, late routine, brain after, plain disable, plain destroy",
            string.Join(", ", log));

        Routine Note(string text)
        {
            yield return Wait.Frame;
            log.Add(text);
        }
    }

    [Fact]
    public void CreationWaitsForTheFirstActivation()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = parent.AddChild("child").Add<Probe>();
        Host.Step();
        Assert.Empty(log);
        // The child is active in itself but not in the hierarchy. Its create step therefore waits,
        // and a search that starts at the child skips even the child unless inactive objects are
        // included.
        Assert.True(child.SceneObject.ActiveSelf);
        Assert.Null(child.GetInParent<Probe>());
        Assert.Same(child, child.GetInParent<Probe>(includeInactive: true));
        parent.SetActive(true);
        Assert.Equal(["child create", "child enable"], log);
    }

    [Fact]
    public void OldReferencesToDestroyedThingsTestAsAbsent()
    {
        var before = SceneObject.LiveCount;
        var root = new SceneObject("root");
        var probe = root.AddChild("child").Add<Probe>();
        root.Destroy();
        // Destruction is deferred, so the references still test as present until the frame has
        // run. Afterwards Exists is false for the whole tree, and a null reference may be asked as
        // well.
        Assert.True(probe.Exists);
        Host.Step();
        Assert.False(root.Exists || probe.Exists || probe.Transform.Exists || ((Probe?)null).Exists);
        Assert.Equal(before, SceneObject.LiveCount);
    }

    [Fact]
    public void AThrowingStepEndsOnlyItself()
    {
        new SceneObject("bad").Add<Probe>(probe => probe.Throws = true);
        new SceneObject("good").Add<Probe>();
        // The exception is logged and costs the bad probe no more than that one step: the other
        // object's frame step and its own later after step still run.
        Host.Step();
        AssertLogged("on purpose");
        Assert.Contains("good frame", log);
        Assert.Contains("bad after", log);
    }

    [Fact]
    public void CopiesRemapInnerReferencesAtAnyDepthAndKeepOuterOnes()
    {
        var outside = new SceneObject("outside").Transform;
        var template = Template.Create("root");
        var child = template.AddChild("child").Transform;
        var source = template.Add<Probe>();
        // One target lies inside the template and must point into the copy afterwards; the other
        // lies outside and must stay as it is. The record repeats the inner one below a list, a
        // class, an array and a struct.
        source.Targets = [child, outside];
        source.Records = [new Record { Slots = [new Slot { Target = child }] }];
        // A template runs none of its steps, so the log stays empty until a copy is made.
        Host.Step();
        Assert.Empty(log);

        var copy = Template.Copy(source);
        var copiedChild = copy.Transform.GetChild(0);
        Assert.Equal([copiedChild, outside], copy.Targets);
        Assert.Same(copiedChild, copy.Records[0].Slots[0].Target);
        // The source must still point to its own child. If the copy shared the Record object,
        // remapping would have changed the source too.
        Assert.Same(child, source.Records[0].Slots[0].Target);
        Assert.Equal(["root create", "root enable"], log);
    }

    [Theory]
    [InlineData("a child added deep down")]
    [InlineData("a component added")]
    [InlineData("a component destroyed")]
    [InlineData("an object deactivated")]
    [InlineData("an object destroyed")]
    [InlineData("children reordered")]
    [InlineData("an object moved out")]
    [InlineData("an object moved in")]
    public void AKeptListOfATreeIsGatheredAgainAfterEveryChangeInIt(string change)
    {
        var root = new SceneObject("root");
        var (near, far) = (root.AddChild("near"), root.AddChild("far"));
        near.Add<Probe>();
        var deep = far.AddChild("deep");
        var deepProbe = deep.Add<Probe>();
        var outside = new SceneObject("outside");
        outside.Add<Probe>();
        var kept = new KeptInChildren<Probe>();
        var before = kept.Of(root.Transform).ToArray();

        // What happens outside the tree leaves it as it was.
        outside.AddChild("elsewhere").Add<Probe>();
        Assert.Equal(before, kept.Of(root.Transform).ToArray());

        // These strings must match the InlineData above. There is no default case, but a name that
        // matches nothing leaves the tree unchanged and fails at the NotEqual check.
        switch (change)
        {
            case "a child added deep down": deep.AddChild("deeper").Add<Probe>(); break;
            case "a component added": far.Add<Probe>(); break;
            case "a component destroyed": deepProbe.DestroyNow(); break;
            case "an object deactivated": deep.SetActive(false); break;
            case "an object destroyed": near.DestroyNow(); break;
            case "children reordered": far.Transform.SetAsFirstSibling(); break;
            case "an object moved out": deep.Transform.SetParent(outside.Transform); break;
            case "an object moved in": outside.Transform.SetParent(deep.Transform); break;
        }

        var fresh = new List<Probe>();
        root.CollectInChildren(fresh);
        // Makes sure that the change really alters the list in members or order. Without this a
        // stale kept list could pass unnoticed.
        Assert.NotEqual(before, fresh);
        Assert.Equal(fresh, kept.Of(root.Transform).ToArray());
    }

    [Fact]
    public void ReparentingKeepsTheChosenPoseAndSurvivesZeroScale()
    {
        var parent = new SceneObject("parent").Transform;
        parent.SetPose(new(1, 2, 3), Quaternion.Euler(0, 90, 0));
        parent.LocalScale = new(2, 2, 2);
        var child = new SceneObject("child").Transform;
        child.Position = new(5, 2, 3);
        child.SetParent(parent);
        // The child lies 4 units along world X from the parent. Undoing the 90 degree turn makes
        // that local Z, and the scale of 2 halves it to 2. The world scale stays 1.
        AssertNear(new(0, 0, 2), child.LocalPosition);
        AssertNear(Vector3.One, child.WorldScale);
        parent.LocalScale = Vector3.Zero;
        // Under a zero scale each local position lands on the parent, so the wanted place can't be
        // reached. The result must be the parent's position and not NaN from a division by zero.
        child.Position = new(7, 7, 7);
        AssertNear(parent.Position, child.Position);
    }

    [Fact]
    public void AHeldSceneLoadSparesSurvivorsAndCreatesInTheAskedOrder()
    {
        var scenes = new Bundle("scenes");
        scenes.Add("Scenes/Next.scene", () => new SceneAsset(scene =>
        {
            scene.Add("one").Add<Probe>();
            scene.CreateFirst(scene.Add("two").Add<Probe>());
        }));
        Bundles.Install(new Bundle("built-in"), scenes);
        var (old, kept) = (new SceneObject("old"), new SceneObject("kept"));
        kept.KeepAcrossScenes();
        // The scene is found by its bare name, without folder or extension and regardless of case.
        var load = Scenes.LoadAsync("next");
        load.AllowActivation = false;
        Host.StepFrames(3);
        // While activation is held back, progress rests at 0.9 and the old scene stays alive.
        // Permission takes effect in the next step.
        Assert.Equal((0.9f, false, true), (load.Progress, load.IsDone, old.Exists));
        load.AllowActivation = true;
        Host.Step();
        Assert.Equal((true, false, true), (load.IsDone, old.Exists, kept.Exists));
        // CreateFirst runs the second probe's creation ahead of the first's. The log is cut to
        // four entries because later steps of that frame may follow.
        Assert.Equal(["two create", "two enable", "one create", "one enable"], log[..4]);
    }

    [Fact]
    public void AQuitWhilePausedIsAResumeAndThenOneQuit()
    {
        new SceneObject("app").Add<Probe>();
        log.Clear();
        Runtime.SetPaused(true);
        Runtime.SetPaused(true);
        Host.Step();
        Runtime.Quit();
        Runtime.Quit();
        // The second pause and the second quit add nothing, and the step taken while paused runs
        // no component step. Quitting resumes first, so components see each pause closed before
        // the quit.
        Assert.Equal(["app pause", "app resume", "app quit"], log);
    }

    struct Slot
    {
        public Transform Target;
    }

    sealed class Record
    {
        public Slot[] Slots = [];
    }

    class Probe : Component
    {
        public static List<string> Log = [];

        public Transform[] Targets = [];
        public List<Record> Records = [];
        public bool Throws;

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        /// <summary>
        /// The throw happens while the argument is worked out, so a throwing probe writes no frame
        /// entry.
        /// </summary>
        protected override void OnFrame() => Note(Throws ? throw new InvalidOperationException("on purpose") : "frame");

        protected override void OnAfterFrame() => Note("after");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

        protected override void OnQuit() => Note("quit");

        void Note(string step) => Log.Add($"{Name} {step}");
    }

    [StepOrder(StepOrders.Application)]
    sealed class EarlyProbe : Probe;

    [StepOrder(StepOrders.CameraBrain)]
    sealed class LateProbe : Probe;
}
