namespace Lumora.Base;

/// <summary>What the level is waiting for while the busy indicator shows.</summary>
public enum LoadingScreenReason
{
    None = 0,
    SuperHeroWaitBlocksToActivate = 1,
    HeightChangePreChangeSite = 2,
    HeightChangeChangeSiteOngoing = 3,
    NotEnoughDistanceAvailable = 4,
    HeightChangeNotEnoughDistance = 5,
    SuperHeroWaitJob = 6,
}
