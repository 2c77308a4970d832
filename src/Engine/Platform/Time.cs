namespace GubboRun.Engine;

/// <summary>Frame time, and real time from the host's one clock.</summary>
public static class Time
{
    /// <summary>The longest frame that the game is ever told about, in seconds.</summary>
    public const float MaxDelta = 1f / 3f;

    /// <summary>Sixty frames of 1/60 s must make a second despite rounding.</summary>
    internal const double Tolerance = 1e-6;

    static long startTimestamp = Device.Clock.GetTimestamp();
    static double unscaledNow;

    /// <summary>Takes effect from the next frame. At 0 every step still runs.</summary>
    public static float Scale { get; set => field = MathF.Max(value, 0f); } = 1f;

    public static int TargetFrameRate { get; set; } = 60;
    public static int FrameCount { get; private set; }
    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds from the first frame to the start of this one.</summary>
    public static float Now => (float)ExactNow;

    public static float UnscaledNow => (float)unscaledNow;

    /// <summary>Real time since the start in units of 100 ns. It advances within a frame and never goes back.</summary>
    public static long RealTicks => Device.Clock.GetElapsedTime(startTimestamp).Ticks;

    public static float RealSeconds => (float)TimeSpan.FromTicks(RealTicks).TotalSeconds;
    public static DateTime UtcNow => Device.Clock.GetUtcNow().UtcDateTime;

    /// <summary>The wall clock in the host's time zone, with an unspecified kind.</summary>
    public static DateTime LocalNow => Device.Clock.GetLocalNow().DateTime;

    public static TimeZoneInfo LocalZone => Device.Clock.LocalTimeZone;

    internal static double ExactNow { get; private set; }

    internal static void Restart()
    {
        startTimestamp = Device.Clock.GetTimestamp();
        (ExactNow, unscaledNow, FrameCount, Delta, UnscaledDelta, Scale) = (0, 0, 0, 0f, 0f, 1f);
    }

    internal static void BeginFrame(float seconds)
    {
        FrameCount++;
        UnscaledDelta = Maths.Clamp(seconds, 0f, MaxDelta);
        Delta = UnscaledDelta * Scale;
        unscaledNow += UnscaledDelta;
        ExactNow += Delta;
    }
}
