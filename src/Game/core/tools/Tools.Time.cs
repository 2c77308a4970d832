using System.Globalization;

namespace GubboRun.Game;

public static partial class Tools
{
    /// <summary>1970-01-01 00:00:00 in 100 ns ticks.</summary>
    public const long TicksEpoch = 621355968000000000;

    public static long getTicks() => Time.UtcNow.Ticks;

    /// <summary>Milliseconds from a UTC tick count to now.</summary>
    public static int timeSince(long ticks) => (int)Math.Min((getTicks() - ticks) / TimeSpan.TicksPerMillisecond, int.MaxValue);

    public static int getSecondsSinceEpoch() => ToEpochSeconds(getTicks());

    /// <summary>The local wall clock counted as if it were UTC. Never compare it with <see cref="getSecondsSinceEpoch"/>.</summary>
    public static int getSecondsSinceEpochNow() => ToEpochSeconds(Time.LocalNow.Ticks);

    /// <summary>Today's midnight on the scale of <see cref="getSecondsSinceEpochNow"/>.</summary>
    public static int getSecondsSinceEpochFromOnlyFullDays() => ToEpochSeconds(Time.LocalNow.Date.Ticks);

    public static DateTime SecondsSinceEpochToDateTime(int seconds) => new(seconds * TimeSpan.TicksPerSecond + TicksEpoch, DateTimeKind.Utc);

    public static string timeString() => Time.LocalNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);

    /// <summary>Also true when the time base has gone back, so that a timer cannot get stuck.</summary>
    public static bool TimerPassed(float timeStart, float timeCurrent, float duration) =>
        timeCurrent < timeStart - 0.001f || timeCurrent - timeStart >= duration;

    // 32 bits is the width in saved progress.
    static int ToEpochSeconds(long ticks) => (int)((ticks - TicksEpoch) / TimeSpan.TicksPerSecond);
}
