namespace GubboRun.Content;

/// <summary>
/// Fades a tall obstacle that the runner has slid under, once he is beyond it, before it comes between the camera and the road. While anything lies between
/// the camera and him, the picture makes it see-through (see <see cref="RunnerInSight"/>), and what the near plane would cut into leaves
/// the picture; neither is this component's to judge.
/// </summary>
[StepOrder(StepOrders.CameraBrain + 60)]
public sealed class ObstacleFade : Component
{
    const float FadeDistance = 2;

    /// <summary>How high above the obstacle's foot the runner's feet may be while he goes under it: a slide, or a stumble in its gap.</summary>
    const float OnTheGround = 0.5f;

    [NotCopied]
    bool wentUnder;

    [NotCopied]
    LaneObject? obstacle;

    public MeshRenderer Model = null!;

    /// <summary>Whether it fades once the runner is under it and beyond.</summary>
    public bool FadesWhenPassed;

    protected override void OnAfterFrame()
    {
        if (!Gval.PlayerTransform.Exists)
            return;

        // He went under it if he was on the ground within its length and its width; one that the gloves threw him on top of is the
        // ground under his feet, and one in the next lane stands beside him, and both keep their colour. It is judged where it stands:
        // one that he smashed out of its place was gone through, not under. Before it, as when it is placed again further on, it hasn't
        // been passed.
        var (runner, box) = (Gval.PlayerTransform.Position, Model.Bounds);
        if (runner.Z < box.Min.Z || KnockedAway)
            wentUnder = false;
        else if (runner.Z <= box.Max.Z && runner.X >= box.Min.X && runner.X <= box.Max.X && runner.Y < box.Min.Y + OnTheGround)
            wentUnder |= FadesWhenPassed;
        var share = wentUnder ? 1 - Maths.Clamp01((runner.Z - Transform.Position.Z) / FadeDistance) : 1f;
        Model.Tint = Color.White.Alpha(share);
    }

    bool KnockedAway => (obstacle ??= Transform.Parent?.SceneObject.Get<LaneObject>()) is { IsFlyingOff: true };
}
