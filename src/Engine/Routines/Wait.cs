namespace GubboRun.Engine;

/// <summary>What a routine yields. It holds no progress, so one value can be yielded many times.</summary>
public readonly struct Wait
{
    Wait(float duration, bool isRealTime, RoutineHandle other) => (Duration, IsRealTime, Other) = (duration, isRealTime, other);

    public static Wait Frame => default;

    internal float Duration { get; }
    internal bool IsRealTime { get; }
    internal RoutineHandle Other { get; }

    /// <summary>Scaled seconds; 0 or less is one frame.</summary>
    public static Wait Seconds(float seconds) => new(seconds, false, default);

    public static Wait RealSeconds(float seconds) => new(seconds, true, default);

    /// <summary>Until another routine has ended or been killed; one frame if it already has.</summary>
    public static Wait For(RoutineHandle other) => new(0f, false, other);
}
