namespace Lumora.Base;

/// <summary>Where the game is. The last two are never held: they only tell a menu load what to do when it ends.</summary>
public enum GAMESTATE : byte
{
    DatabaseLoad = 0,
    Init = 1,
    MainMenu = 2,
    LoadingScreen = 3,
    Game = 4,
    ModelPreview = 5,
    MissionArea = 6,
    MenuWithoutHome = 7,
    RestartMission = 8,
}
