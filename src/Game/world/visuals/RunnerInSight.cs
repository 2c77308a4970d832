namespace GubboRun.Game;

/// <summary>
/// Keeps the runner in the main camera's sight. Whatever the draw list finds on the <see cref="Sightline"/> in front of him is drawn
/// see-through from the frame in which it covers him: an obstacle, a pick-up, the launcher under his feet or an item on its way to the
/// top bar alike. He and what he wears end the line, and keep their colour.
/// </summary>
public sealed class RunnerInSight : IKeepInSight
{
    // Taken once for each picture: it is asked of every drawing in it.
    Sightline sightline;
    Transform? runner;

    public void Look(Transform eye)
    {
        runner = LevelController.instance is { Exists: true } level && level.MainCharacterController.Exists
            ? level.MainCharacterController.Transform
            : null;
        if (runner is not null)
            sightline = Sightline.Of(eye, runner);
    }

    public float ShareShown(Renderer drawing, Bounds drawn)
    {
        // What is his ends the line, and he is near it with every part of him.
        if (runner is null || !CameraClearance.MayCover(drawn, sightline) || drawing.Transform.IsChildOf(runner))
            return 1f;
        return CameraClearance.ShareWhileCovering(drawn, sightline);
    }
}
