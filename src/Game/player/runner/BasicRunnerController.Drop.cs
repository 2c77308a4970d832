/*
 * Handles the runner's way down in drops, glides and the fall to death, and the braking of its
 * speed. PerformDrop is one loop that lasts until the run is ending: each frame it reads the drop
 * and glide flags and MovementState, then sets the fall and the dolly's height to match.
 * DropToDeath and SlowDown are separate routines that end after a fixed time.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    const float DeathFallSeconds = 3f;
    const float DeathFallStartSpeed = 2f;
    const float DeathFallAcceleration = 4f;
    const float SlowDownSeconds = 0.1f;

    /// <summary>Any higher above the camera's dolly, and the runner's head nears the top of the picture.</summary>
    const float HighestGlideInView = 5f;

    public bool DropInProgress;

    public Routine PerformDrop()
    {
        if (MovementState == Enums.MOVEMENTSTATE.Sliding)
            StopSlide();
        var currentYSpeed = 0f;
        // Keeps LiftCameraForGlide being called after a glide has ended, until it reports that the
        // camera is no longer lifted.
        var isCameraLifted = false;
        while (MyTransform.Exists && !Level.RunEnding)
        {
            var layer = LevelController.GetLayer(Position.Y);
            if (layer < CurrentLayer)
                Dolly.TriggerY(LevelController.GetLayerYPos(layer), false);
            else if (GlideInProgress || isCameraLifted)
                isCameraLifted = LiftCameraForGlide();

            if (DropInProgress || GlideInProgress)
            {
                // The fall has a fixed speed without acceleration. Negating the absolute value
                // makes it point down whichever sign the settings use.
                if (MovementState == Enums.MOVEMENTSTATE.Dropping)
                    currentYSpeed = -MathF.Abs(GlideInProgress ? Settings.GlideSpeed : Settings.DropSpeed);
                else if (MovementState == Enums.MOVEMENTSTATE.QuickLanding)
                    currentYSpeed = -MathF.Abs(Settings.QuickLandingSpeed);
                // A stunt also discards any vertical movement already added in this frame.
                Movement.Y = StuntInProgress ? 0 : Movement.Y + currentYSpeed * Time.Delta;
            }

            yield return Wait.Frame;
        }
    }

    public Routine DropToDeath()
    {
        MainController.DisableShadow();
        var dropSpeed = DeathFallStartSpeed;
        var endTime = Time.Now + DeathFallSeconds;
        yield return Wait.Frame;
        while (Time.Now < endTime)
        {
            // Grows from 2 to about 14 in 3 seconds, a fall of roughly 24. Position is changed
            // directly, without going through Movement.
            dropSpeed += DeathFallAcceleration * Time.Delta;
            Position += Vector3.Down * dropSpeed * Time.Delta;
            yield return Wait.Frame;
        }
    }

    public Routine SlowDown()
    {
        var startTime = Time.Now;
        var startMultiplier = SpeedUpModifier;
        float progress;
        // Waiting before each step lets the last one run with progress at 1 or more, which a test
        // at the top would skip. After 0.05 seconds, half of the starting multiplier is left.
        do
        {
            yield return Wait.Frame;
            progress = (Time.Now - startTime) / SlowDownSeconds;
            SpeedUpModifier = Maths.Lerp(startMultiplier, 0, progress);
        }
        while (progress < 1);
    }

    /// <summary>False when the runner is low enough for the camera to stay with the layer that the glide began from.</summary>
    bool LiftCameraForGlide()
    {
        // A runner at 9 asks for a dolly height of 4, which is used only if the current layer's
        // own height is below that.
        var height = Position.Y - HighestGlideInView;
        if (!InAir || StuntInProgress || height <= LevelController.GetLayerYPos(CurrentLayer))
            return false;

        Dolly.TriggerY(height, false);
        return true;
    }
}
