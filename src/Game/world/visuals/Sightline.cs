namespace GubboRun.Game;

/// <summary>
/// The line from the camera to the runner's middle, which says what lies between them: what is nearer to the camera than his middle
/// along the camera's forward axis, and close to that line. Coins that shrink out of the way and obstacles that fade both ask it.
/// In first person the eye rides ahead of him, so nothing in the picture lies between them.
/// </summary>
public readonly record struct Sightline(Vector3 Eye, Vector3 Runner, Vector3 Forward)
{
    /// <summary>The middle of the runner's body, above his feet.</summary>
    public const float RunnerMiddle = 1f;

    /// <summary>The middle of the runner's body as he stands, above his feet: rolled with him on a tunnel's wall.</summary>
    public static Vector3 MiddleOf(Transform runner) => runner.Position + runner.Up * RunnerMiddle;

    /// <summary>The line in the present view, if there is a camera and a runner.</summary>
    public static bool TryGetCurrent(out Sightline sightline)
    {
        var camera = MainBase.ActiveCamera;
        var level = LevelController.instance;
        if (!camera.Exists || !level.Exists || !level.MainCharacterController.Exists)
        {
            sightline = default;
            return false;
        }

        sightline = Of(camera.Transform, level.MainCharacterController.Transform);
        return true;
    }

    /// <summary>The line from an eye to the middle of the runner who stands on his feet here.</summary>
    public static Sightline Of(Transform eye, Transform runner) =>
        new(eye.Position, runner.Position + Vector3.Up * RunnerMiddle, eye.Forward);

    /// <summary>How far a point lies beyond the runner's middle along the camera's forward axis; below 0 it is in front of him.</summary>
    public float Beyond(Vector3 point) => Vector3.Dot(point - Runner, Forward);

    /// <summary>How far a point is from the line through the eye and the runner's middle.</summary>
    public float FromLine(Vector3 point)
    {
        var along = (Runner - Eye).Normalized;
        var fromEye = point - Eye;
        return (fromEye - along * Vector3.Dot(fromEye, along)).Length();
    }
}
