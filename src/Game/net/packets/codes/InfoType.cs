namespace Lumora.Base;

/// <summary>What the value of an info packet means.</summary>
public enum InfoType : short
{
    None = 0,
    FullSyncSize = 1,
    BytesWaitingFullsync = 2,
    RequestFullSyncData = 3,
    SaveDataClosed = 4,
    SetLargerSocketTimeout = 5,
    NewHighscore = 6,
    NewHighscoreAdded = 7,
    GeoIPLookup = 8,
}
