namespace GubboRun.Game;

/// <summary>The player's saved progress.</summary>
public class UserData : UserDataBase;
