using System.Globalization;

namespace GubboRun.Game;

// Countdowns are redrawn all the time, so each is built on the stack and costs one string.
public static partial class Tools
{
    const int MaxLeadingUnit = 999;
    const int CountdownLength = 25;

    public static string returnTimeInMinutesSecondsFormat(int seconds) =>
        TwoUnits(Math.Min(seconds / 60, MaxLeadingUnit), 'm', seconds % 60, 's');

    /// <summary>Hours and minutes; seconds show only in the last minute.</summary>
    public static string returnTimeInHoursMinutesSecondsFormat(int seconds, bool extraSpaceToSeconds = false)
    {
        var hours = Math.Min(seconds / 3600, MaxLeadingUnit);
        var minutes = seconds / 60 % 60;
        return (hours > 0, minutes > 0) switch
        {
            (true, true) => TwoUnits(hours, 'h', minutes, 'm'),
            (true, false) => OneUnit(hours, "h"),
            (false, true) => OneUnit(minutes, "m"),
            _ => OneUnit(seconds % 60, extraSpaceToSeconds ? " s" : "s"),
        };
    }

    public static string returnTimeInDaysHoursMinutesSecondsFormat(int seconds)
    {
        var days = Math.Min(seconds / 86400, MaxLeadingUnit);
        if (days <= 0)
            return returnTimeInHoursMinutesSecondsFormat(seconds);

        var hours = seconds / 3600 % 24;
        return hours > 0 ? TwoUnits(days, 'd', hours, 'h') : OneUnit(days, "d");
    }

    public static string returnTimeInHoursMinutesSecondsFormat_SeparatedByColons(int seconds) => TimeSpan.FromSeconds(seconds).ToString();

    static string OneUnit(int value, string unit) =>
        string.Create(CultureInfo.InvariantCulture, stackalloc char[CountdownLength], $"{value}{unit}");

    static string TwoUnits(int large, char largeUnit, int small, char smallUnit) =>
        string.Create(CultureInfo.InvariantCulture, stackalloc char[CountdownLength], $"{large}{largeUnit} {small}{smallUnit}");
}
