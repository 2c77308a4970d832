namespace Lumora.Base;

/// <summary>What an automated test step looks at or changes.</summary>
public enum AutomationCheckType
{
    None = 0,
    DatabaseOpen = 1,
    InitSceneAndResload = 2,
    ConnectedToServer = 3,
    LoadingScreenDone = 4,
    Currency1Amount = 10,
    Currency2Amount = 11,
    PlayerDead = 12,
    SetTimescale = 13,
    SetRandomFramerate = 14,
    SetSlowJobQueue = 15,
    ModifyCurrentMission = 16,
    PlayerStartedRunning = 17,
    ModifyCurrentEnergy = 18,
}
