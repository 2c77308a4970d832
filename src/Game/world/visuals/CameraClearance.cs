namespace GubboRun.Game;

/// <summary>
/// Keeps the camera's near plane out of what it passes. A thing between the camera and the runner fades as the camera comes near
/// it, and is gone before the near plane can cut into it, as when the runner steps in behind a scaffold that he has just passed and
/// the camera follows him into its lane. What lies beyond the runner never fades, so the view of the road ahead stays as it is.
/// </summary>
public static class CameraClearance
{
    /// <summary>How near the eye a thing has faded away. The corners of the near plane are 0.37 units from the eye.</summary>
    public const float GoneWithin = 0.5f;

    /// <summary>How near the eye a thing still has all its colour.</summary>
    public const float WholeBeyond = 2f;

    /// <summary>Beyond this, the bend can't bring a thing within reach of the eye.</summary>
    const float Reach = WholeBeyond + 4f;

    /// <summary>The share of its colour that a drawing with this box, before the bend, keeps in the present view.</summary>
    public static float ShareShown(Bounds box)
    {
        var camera = MainBase.ActiveCamera;
        var level = LevelController.instance;
        if (!camera.Exists || !level.Exists || !level.MainCharacterController.Exists)
            return 1f;

        var eye = camera.Transform.Position;
        var runner = level.MainCharacterController.Transform.Position + Vector3.Up * RunnerSightline.RunnerMiddle;
        return ShareShown(box, eye, runner);
    }

    public static float ShareShown(Bounds box, Vector3 eye, Vector3 runner)
    {
        if (Vector3.Distance(box.ClosestPoint(eye), eye) > Reach)
            return 1f;

        // The camera sees the box where the bend draws it, and the bend moves it by the distance ahead of its near and far ends.
        var bend = WorldBend.FromGlobals();
        var (near, far) = (bend.OffsetAt(box.Min.Z), bend.OffsetAt(box.Max.Z));
        var (low, high) = (Vector2.Min(near, far), Vector2.Max(near, far));
        var drawn = new Bounds(box.Center + new Vector3((low + high) / 2f, 0f), box.Size + new Vector3(high - low, 0f));

        var distance = Vector3.Distance(drawn.ClosestPoint(eye), eye);
        if (distance >= Vector3.Distance(runner, eye))
            return 1f;
        return Maths.Clamp01((distance - GoneWithin) / (WholeBeyond - GoneWithin));
    }
}
