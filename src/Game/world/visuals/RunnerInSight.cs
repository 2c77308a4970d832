namespace GubboRun.Game;

/// <summary>
/// Keeps the runner in the main camera's sight. Whatever the draw list finds on the <see cref="Sightline"/> in front of him is drawn
/// see-through from the frame in which it covers him: an obstacle, a pick-up, the launcher under his feet or an item on its way to the
/// top bar alike. He and what he wears end the line, and keep their colour.
/// </summary>
public sealed class RunnerInSight : IKeepInSight
{
    public float ShareShown(Renderer drawing, Bounds drawn, Transform eye)
    {
        if (LevelController.instance is not { Exists: true } level || !level.MainCharacterController.Exists)
            return 1f;

        var runner = level.MainCharacterController.Transform;
        var share = CameraClearance.ShareWhileCovering(drawn, Sightline.Of(eye, runner));
        return share < 1f && drawing.Transform.IsChildOf(runner) ? 1f : share;
    }
}
