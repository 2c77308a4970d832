/*
 * Steps the engine by counted frames and compares animators, clip players and cameras with values
 * worked out by hand, which come out at 60 frames a second. NewAnimator builds the shared fixture,
 * an animator that moves a child called Arm, and Lift makes its clips. The last test runs many of
 * these animators beside a thousand colliders to see that a steady frame allocates no memory.
 */
namespace GubboRun.Engine.Tests;

public class AnimationTests : EngineTest
{
    /// <summary>
    /// Climbs evenly by 2 in one second, so the height is twice the time.
    /// </summary>
    static readonly AnimationClip rise = Lift("Rise", seconds: 1f, height: 2f);

    [Fact]
    public void ATriggerLatchesUntilUsedAndAOneShotFadesBackToRest()
    {
        var animator = NewAnimator();
        var arm = animator.Transform.GetChild(0);
        animator.SetTrigger("Go");
        animator.SetTrigger("Unknown");
        // Ready is still false, so the state must stay Idle while the trigger waits; the unknown
        // trigger must have no effect.
        Host.StepFrames(5);
        Assert.Equal("Idle", animator.CurrentState.Name);
        animator.SetBool("Ready", true);
        // One frame takes the transition and 30 play half of the clip, which lifts the arm by 1.
        // Its x of 5 stays because the track is relative to the rest position.
        Host.StepFrames(31);
        AssertNear(new(5, 1, 0), arm.LocalPosition);
        Assert.False(animator.GetBool("Go"));
        // The clip ends after 60 frames and the fade lasts 0.25 s, or 15 frames, so this stops
        // inside the fade.
        Host.StepFrames(35);
        Assert.True(animator.IsInTransition);
        Assert.InRange(arm.LocalPosition.Y, 0.5f, 1.9f);
        Host.StepFrames(30);
        Assert.Equal(new Vector3(5, 0, 0), arm.LocalPosition);
    }

    [Fact]
    public void ValuesSurviveAControllerSwapAndOnRequestADeactivation()
    {
        var animator = NewAnimator();
        animator.SetBool("Ready", true);
        animator.Play("Rise", 0.25f);
        // The new clip takes the place of the old one under the same state name: the length goes
        // from 1 to 4 while the position stays at 0.25.
        animator.Controller = animator.Controller!.WithOverrides(("Rise", Lift("Leap", seconds: 4f, height: 9f)));
        animator.KeepStateWhileInactive = true;
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        Assert.Equal((true, new StateInfo("Rise", 4f, 0.25f)), (animator.GetBool("Ready"), animator.CurrentState));
        Assert.Equal((4f, 0f), (animator.Controller.ClipLength("Leap"), animator.Controller.ClipLength("Rise")));
        animator.KeepStateWhileInactive = false;
        animator.SceneObject.SetActive(false);
        Assert.Equal((false, "Idle"), (animator.GetBool("Ready"), animator.CurrentState.Name));
    }

    [Fact]
    public void AClipPlayerRaisesEachEventOnceAndCanBeSampledWhileTimeStands()
    {
        var owner = new SceneObject();
        var (arm, listener) = (owner.AddChild("Arm").Transform, owner.Add<Listener>());
        // The events sit at the very start and end of the clip, where they could easily be missed
        // or raised twice.
        var player = owner.Add<ClipPlayer>(player => player.Add(new AnimationClip("Rise", 1f) { Tracks = rise.Tracks, Events = [new(0, "Heard", 1), new(1, "Heard", 2)] }));
        player.Play();
        Host.StepSeconds(2);
        Assert.Equal([1, 2], listener.Values);
        Assert.Equal((false, 2f), (player.IsPlaying, arm.LocalPosition.Y));
        Time.Scale = 0f;
        player.Sample(0.25f);
        Assert.Equal(0.5f, arm.LocalPosition.Y);
    }

    [Fact]
    public void TheBrainBlendsByExtremePrioritiesAndASwitchInMidBlendDoesNotJump()
    {
        // Blends take a second, except that a switch to camera "0" from any other is a cut.
        var brain = new SceneObject().Add<CameraBrain>(brain => (brain.DefaultBlend, brain.Blends) = (1f, new BlendSet().Add(BlendSet.Any, "0", 0f)));
        var cameras = Enumerable.Range(0, 3).Select(i => new SceneObject($"{i}").Add<VirtualCamera>(camera => camera.Transform.Position = new(i * 10, 0, 0))).ToArray();
        void Show(int index, int frames)
        {
            // The widest gap between two ints: comparing priorities by subtraction would overflow.
            foreach (var camera in cameras)
                camera.Priority = camera == cameras[index] ? int.MaxValue : int.MinValue;
            Host.StepFrames(frames);
        }

        Show(0, frames: 1);
        Show(1, frames: 30);
        Assert.Equal(5f, brain.Transform.Position.X, 0.01f);
        Show(2, frames: 1);
        // The new blend must set out from the 5 on show, not from camera 1 at 10. A straight blend
        // from 5 to 20 over 60 frames moves 0.25 in the first one, within the 0.3 allowed.
        Assert.Equal(5f, brain.Transform.Position.X, 0.3f);
        Assert.True(brain.IsBlending && cameras[1].IsLive);
        Show(0, frames: 1);
        Assert.Equal((0f, false, false), (brain.Transform.Position.X, brain.IsBlending, cameras[1].IsLive));
    }

    [Fact]
    public void ASteadyFrameWithManyCollidersAndAnimatorsAllocatesNothing()
    {
        var road = new SceneObject("road");
        for (var i = 0; i < 1000; i++)
            road.AddChild("box", new Vector3(0, 0, i)).Add<BoxCollider>();
        var animators = Enumerable.Range(0, 200).Select(_ => NewAnimator()).ToArray();
        var hits = new Hit[16];
        void Play()
        {
            for (var frame = 0; frame < 200; frame++)
            {
                foreach (var animator in animators)
                {
                    // Setting both again in each frame keeps the animators passing through states
                    // and fades, so that transitions are measured too.
                    animator.SetBool("Ready", true);
                    animator.SetTrigger("Go");
                }
                // Moving the parent moves its thousand colliders, so the sweep cannot rely on a
                // road that stands still.
                road.Transform.Position = new(0, 0, frame % 20);
                Physics.SweepSphere(new(0, 0, frame), 1f, Vector3.Forward, 5f, hits);
                Host.Step();
                DrawList.Build().Finish();
            }
        }

        // The first run lets methods compile and buffers grow; only the second is measured, and
        // only for this thread.
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static AnimationClip Lift(string name, float seconds, float height) => new(name, seconds)
    {
        Tracks = [new Track("Arm", Channel.Position, [new(0, Vector4.Zero), new(seconds, Vector4.UnitY * height)], Interpolation.Linear, isRelative: true)],
    };

    static Animator NewAnimator()
    {
        var controller = new AnimatorController().Triggers("Go").Bools("Ready");
        controller.State("Idle").To("Rise", 0f, "Go", Condition.Is("Ready", true));
        // Leaves by itself when the clip ends, with no trigger, and fades for 0.25 s.
        controller.State("Rise", rise).Then("Idle", 0.25f);
        var owner = new SceneObject();
        // The tests fetch Arm as child 0, and the clip finds it by name. Its offset of 5 shows
        // whether a relative track keeps the rest position.
        owner.AddChild("Arm", new Vector3(5, 0, 0));
        return owner.Add<Animator>(animator => animator.Controller = controller);
    }

    sealed class Listener : Component
    {
        public List<int> Values = [];

        /// <summary>
        /// Clip events reach this method through the text "Heard", so renaming it means changing
        /// the events as well.
        /// </summary>
        public void Heard(int value) => Values.Add(value);
    }
}
