/*
 * Checks how routines, delayed calls and tweens behave over time, counted in simulated frames of
 * 1/60 second. Tests start work on the shared scheduler, a separate one or a component, step Host
 * and then compare handles, counters or frame numbers. Forever supplies a routine that ends only
 * when killed, and Counter records calls made by name.
 */
namespace GubboRun.Engine.Tests;

public class RoutineTests : EngineTest
{
    [Fact]
    public void KillAllFromInsideEndsTheSharedSchedulerAndSparesTheOthers()
    {
        var owner = new SceneObject().Add<Counter>();
        var (shared, own, ofComponent) = (Scheduler.Shared.Run(Forever()), new Scheduler().Run(Forever()), owner.StartRoutine(Forever()));
        var killer = Scheduler.Shared.Run(KillAll());
        Host.Step();
        Assert.Equal((false, false, true, true), (shared.IsValid, killer.IsValid, own.IsValid, ofComponent.IsValid));
        Assert.Equal(1, owner.Count);
        owner.DestroyNow();
        Assert.False(ofComponent.IsValid);

        // The killer ends itself too, but its code runs on to the next yield. So the first
        // increment happens and the second does not, leaving the count at 1.
        Routine KillAll()
        {
            yield return Wait.Frame;
            Scheduler.Shared.KillAll();
            owner.Count++;
            yield return Wait.Frame;
            owner.Count++;
        }
    }

    [Fact]
    public void WaitsTakeTheFramesThatTheyShould()
    {
        Time.Scale = 0.5f;
        var frames = new List<int>();
        Scheduler.Shared.Run(Waits());
        Host.StepSeconds(4);
        // A negative wait takes one frame (0 to 1). Half a scaled second at half speed takes 60
        // frames (61), half a real second 30 (91), and waiting for an empty handle one (92). The
        // last wait ends when the call after 60 more frames kills the tagged routine (152).
        Assert.Equal([0, 1, 61, 91, 92, 152], frames);

        Routine Waits()
        {
            foreach (var wait in new[] { Wait.Seconds(-1), Wait.Seconds(0.5f), Wait.RealSeconds(0.5f), Wait.For(default) })
            {
                frames.Add(Time.FrameCount);
                yield return wait;
            }
            frames.Add(Time.FrameCount);
            var other = Scheduler.Shared.Run(Forever(), "tag");
            new SceneObject().Add<Counter>(counter => counter.Then = () => Scheduler.Shared.Kill("tag")).CallLater("Add", 0.5f);
            yield return Wait.For(other);
            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void APausedRoutineStaysValidAndKeepsWhatIsLeftOfItsWait()
    {
        var handle = Scheduler.Shared.Run(OneSecond());
        Host.StepSeconds(0.5f);
        handle.Pause();
        Host.StepSeconds(5);
        handle.Resume();
        // Half of the one-second wait, 30 frames, was left at the pause. After 29 frames the
        // routine still waits and the next one ends it.
        Host.StepFrames(29);
        Assert.True(handle.IsValid);
        Host.Step();
        Assert.False(handle.IsValid);

        static Routine OneSecond()
        {
            yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void RepeatingCallsFireOnADisabledComponentUntilCancelled()
    {
        var counter = new SceneObject().Add<Counter>();
        counter.Enabled = false;
        counter.CallRepeating("Add", 0.5f, 1f);
        // Calls fall at 0.5, 1.5 and 2.5 seconds, which makes three before the cancel.
        Host.StepSeconds(3);
        counter.CancelCall("Add");
        Host.StepSeconds(3);
        Assert.Equal(3, counter.Count);
    }

    [Fact]
    public void ATweenCanEaseBackToItsStartAndACancelledOneNeverCompletes()
    {
        var (bounced, cancelled, completions) = (new SceneObject(), new SceneObject(), 0);
        Tween.Scale(bounced, new Vector3(3f), 1f).Delay(0.5f).Ease(Curve.Arc).OnComplete(() => completions++);
        Tween.RotateAround(cancelled, Vector3.Up, 90f, 2f).OnComplete(() => completions += 10);
        // After the delay of half a second the tween is halfway, where the arc peaks at the full
        // target of 3; it returns to 1 at the end. The cancelled turn stays at 45 of its 90
        // degrees.
        Host.StepSeconds(1);
        AssertNear(new Vector3(3f), bounced.Transform.LocalScale);
        Tween.Cancel(cancelled);
        Host.StepSeconds(2);
        Assert.Equal((Vector3.One, 1), (bounced.Transform.LocalScale, completions));
        Assert.Equal(45f, cancelled.Transform.EulerAngles.Y, 0.01f);
    }

    static Routine Forever()
    {
        while (true)
            yield return Wait.Frame;
    }

    sealed class Counter : Component
    {
        public int Count;
        public Action? Then;

        /// <summary>
        /// Reached by its name as a string, so renaming it breaks the delayed calls without a
        /// compile error.
        /// </summary>
        void Add()
        {
            Count++;
            Then?.Invoke();
        }
    }
}
