namespace GubboRun.Game;

/// <summary>A number that counts up by <paramref name="added"/>. A gain that is small beside the full score rolls faster.</summary>
readonly struct ScoreRoll(int start, int added, int fullScore)
{
    readonly float duration = DurationOf(added, fullScore);

    public bool IsRunningAt(float seconds) => added >= 1 && seconds < duration;

    public int ValueAt(float seconds)
    {
        var value = Maths.CeilToInt((MathF.Min(1f, seconds / duration) * added) + start);
        return value == 0 ? 1 : value;
    }

    static float DurationOf(int added, int fullScore)
    {
        var settings = UiContext.Config.gameplayUiSettings;
        var longest = settings.stuntScoreScrollDuration;
        return settings.fixedStuntScoreDuration ? longest : MathF.Min(longest, added / (fullScore / longest));
    }
}
