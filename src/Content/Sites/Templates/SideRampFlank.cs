using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>Throws back a runner who has missed a side ramp's foot and steers into its deck. It sits on the ramp's last lane part.</summary>
public sealed class SideRampFlank : Component
{
    const float FootZ = -(SlopeUnits - 1) * Unit;

    /// <summary>From just past the foot's trigger to where the runner and the camera behind both fit under the deck.</summary>
    const float FromZ = FootZ + 1, ToZ = FootZ + 4 * Unit;

    /// <summary>From the middle of the deck to the middle of a runner who touches it.</summary>
    public const float TouchX = Lane / 2 + 0.3f;

    protected override void OnAfterFrame()
    {
        var character = LevelController.instance.Exists ? LevelController.instance.MainCharacterController : null;
        if (!character.Exists || character.ActiveController is not BasicRunnerController runner || !IsSteeringRight(runner))
            return;

        var place = Transform.InverseTransformPoint(runner.Transform.Position);
        if (place is not { X: > -TouchX and < TouchX, Z: > FromZ and < ToZ } || GetInParent<Block>()?.GetInChildren<LevelTrigger>() is not { } foot)
            return;

        // He touches the deck where its flank begins, however far past it this frame's step took him: at a low frame rate that was
        // most of the way under the deck. The knock's frame ends there, as a hit's frame ends at the face.
        runner.PutAt(Transform.TransformPoint(place with { X = place.X < 0f ? -TouchX : TouchX }));
        runner.SideCollision(foot.Get<LaneObject>()!);
    }

    static bool IsSteeringRight(BasicRunnerController runner) =>
        runner is { LaneChangeInProgress: true, RequestedLane: Enums.LANE.Right, LaneHeightChangeInProgress: false, StuntInProgress: false };
}
