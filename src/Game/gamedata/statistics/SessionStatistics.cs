namespace GubboRun.Game;

/// <summary>What is remembered for one play session only.</summary>
public class SessionStatistics
{
    public int forcedAdWatchedOnRunCount;
    public int offerShowedLastTimeMissionsDoneCount;
}
