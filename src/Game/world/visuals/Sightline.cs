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

    /// <summary>Enough steps of the search along the line to place its nearest point within a thousandth of the line's length.</summary>
    const int SearchSteps = 20;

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

    /// <summary>
    /// The point of a box that comes nearest to the stretch of the line from the eye to the runner's middle, and how near. Where the
    /// line passes through the box, it is where the line goes in, on the camera's side.
    /// </summary>
    public (Vector3 Point, float Distance) NearestOnTheWay(Bounds box)
    {
        // The distance from a convex box of a point that moves along a line rises on both sides of its least, so a search by thirds
        // finds it. Ties go towards the eye, so that a line that runs inside the box for a while is met where it goes in.
        var (from, to) = (0f, 1f);
        for (int step = 0; step < SearchSteps; step++)
        {
            var (early, late) = (from + (to - from) / 3f, to - (to - from) / 3f);
            if (DistanceAt(box, early) <= DistanceAt(box, late))
                to = late;
            else
                from = early;
        }

        var onLine = Maths.Lerp(Eye, Runner, (from + to) / 2f);
        var point = box.ClosestPoint(onLine);
        return (point, Vector3.Distance(point, onLine));
    }

    float DistanceAt(Bounds box, float share)
    {
        var onLine = Maths.Lerp(Eye, Runner, share);
        return Vector3.Distance(box.ClosestPoint(onLine), onLine);
    }
}
