namespace Network;

/// <summary>Waiting times on the UTC clock, which the player can set at any moment.</summary>
static class NetClock
{
    /// <summary>A jump backwards counts as time passed too, so that no wait can get stuck. Tick 0 is long ago.</summary>
    public static long MillisSince(long ticks) => Math.Abs((long)Tools.timeSince(ticks));
}
