/*
 * Copies the target's position plus an offset along the world axes onto its own transform after
 * each frame; without a live target it stays where it last was.
 */
namespace GubboRun.Game;

/// <summary>Carries the sound listener along behind the runner.</summary>
[StepOrder(StepOrders.Followers)]
public class AudioHandler : Component
{
    public static AudioHandler Instance = null!;

    public Transform? FollowTarget;
    public Vector3 FollowOffset;
    [NotCopied] public Transform MyTransform = null!;

    protected override void OnCreate()
    {
        Instance = this;
        MyTransform = Transform;
    }

    protected override void OnAfterFrame()
    {
        if (FollowTarget.Exists)
            MyTransform.Position = FollowTarget.Position + FollowOffset;
    }
}
