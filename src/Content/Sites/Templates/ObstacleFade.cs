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

    /// <summary>Where along the road the runner was in the last frame: at 25 a second he slides past a bar's depth in one.</summary>
    [NotCopied]
    float? lastZ;

    public MeshRenderer Model = null!;

    /// <summary>Whether it fades once the runner is under it and beyond.</summary>
    public bool FadesWhenPassed;

    /// <summary>Whether the runner went under it, so that it fades as he goes on beyond it, whatever the camera sees of him.</summary>
    public bool Passed => wentUnder;

    protected override void OnAfterFrame()
    {
        if (!Gval.PlayerTransform.Exists)
            return;

        // He went under it if he was on the ground within its length and its width; one that the gloves threw him on top of is the
        // ground under his feet, and one in the next lane stands beside him, and both keep their colour. It is judged where it stands:
        // one that he smashed out of its place was gone through, not under. Before it, as when it is placed again further on, it hasn't
        // been passed. The way he came since the last frame counts, so that a frame's step over its depth goes under it too.
        var (runner, box) = (Gval.PlayerTransform.Position, Model.Bounds);
        var from = lastZ is { } last && last < runner.Z ? last : runner.Z;
        lastZ = runner.Z;
        if (runner.Z < box.Min.Z || KnockedAway)
            wentUnder = false;
        else if (from <= box.Max.Z && runner.X >= box.Min.X && runner.X <= box.Max.X && runner.Y < box.Min.Y + OnTheGround)
            wentUnder |= FadesWhenPassed;
        var share = wentUnder ? 1 - Maths.Clamp01((runner.Z - Transform.Position.Z) / FadeDistance) : 1f;
        Model.Tint = Color.White.Alpha(share);
    }

    bool KnockedAway => (obstacle ??= Transform.Parent?.SceneObject.Get<LaneObject>()) is { IsFlyingOff: true };
}
