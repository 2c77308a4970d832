namespace Enums;

/// <summary>Where the runner is in relation to a stunt area.</summary>
public enum InStuntAreaState : byte
{
    No,
    Yes,
    WaitingForLateAnalytics,
}
