namespace Lumora.Input;

/// <summary>When a finger's movement is a swipe: it adds up, leaks away, and counts once either axis reaches the threshold.</summary>
public static class SwipeRule
{
    /// <summary>A flick this fast against what has been gathered starts its axis afresh.</summary>
    const float ReversalCmPerSecond = 120f;

    /// <summary>Samples closer together than this give no usable speed.</summary>
    const float MinSampleSeconds = 0.001f;

    /// <summary>Distances are centimetres. After a swipe, <paramref name="gathered"/> holds its direction.</summary>
    public static bool Accumulate(ref Vector2 gathered, Vector2 moved, float seconds, GeneralConfigsAsset.SwipeSettings settings)
    {
        if (seconds > MinSampleSeconds)
        {
            var limit = ReversalCmPerSecond * seconds;
            gathered = new Vector2(UnlessReversed(gathered.X, moved.X, limit), UnlessReversed(gathered.Y, moved.Y, limit));
        }

        gathered += moved;
        if (MathF.Max(MathF.Abs(gathered.X), MathF.Abs(gathered.Y)) >= settings.SwipeThresholdCentimeter)
            return true;

        var verticalLeak = gathered.Y > 0f ? settings.SwipeUpCmPerSecondThreshold : settings.SwipeDownCmPerSecondThreshold;
        gathered.X = Maths.MoveTowards(gathered.X, 0f, seconds * settings.SwipeLeftRightCmPerSecondThreshold);
        gathered.Y = Maths.MoveTowards(gathered.Y, 0f, seconds * verticalLeak);
        return false;
    }

    static float UnlessReversed(float gathered, float moved, float limit) => MathF.Abs(moved) > limit && moved * gathered < 0f ? 0f : gathered;
}
