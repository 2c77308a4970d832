namespace GubboRun.Game;

public partial class BasicRunnerController
{
    /// <summary>
    /// Units a second. The running camera rises with him once his top nears the top bar, and a little faster than this, so that it
    /// also takes up what his pose adds as he flies.
    /// </summary>
    const float ThrowRise = 0.7f * RunnerFraming.FastestRise;

    /// <summary>The height that a glove hit throws the runner up or down to, while the throw lasts.</summary>
    float? thrownTo;

    /// <summary>
    /// A glove hit on what does not give way is carrying him out of it, to the place that it chose. He rises there no faster than the
    /// running camera can follow without a cut, and he goes aside as in any lane change, at which the camera turns with him.
    /// </summary>
    public bool IsThrown => thrownTo is not null;

    protected override bool PassesOver => IsThrown;

    /// <summary>
    /// Carries him to a safe place beside or above what he hit, whose height he reaches over the next frames. Until then nothing that
    /// he meets on the way holds him, as if he had been put there at once; he runs on all the while.
    /// </summary>
    public void ThrowTo(Vector3 place, Enums.LANE lane)
    {
        ChangeLane(lane, true);
        thrownTo = place.Y;
    }

    /// <summary>A warp, a stop of every move or a new run puts him where he is to be at once.</summary>
    public void EndThrow() => thrownTo = null;

    /// <summary>The frame's share of the throw's height, in place of what his own moves wanted. True while he is on his way.</summary>
    bool CarryThrown()
    {
        if (thrownTo is not { } height || IsDead || !HasMovementControl)
        {
            EndThrow();
            return false;
        }

        var step = ThrowRise * Time.Delta;
        Movement.Y = Math.Clamp(height - Position.Y, -step, step);
        if (MathF.Abs(height - Position.Y) <= step)
            EndThrow();
        return true;
    }
}
