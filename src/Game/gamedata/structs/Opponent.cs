namespace Structs;

/// <summary>A simulated rival on the leaderboard.</summary>
public struct Opponent(string name, ResLoad.Images icon, IntValues scoreSaveValue)
{
    public string name = name;
    public ResLoad.Images icon = icon;
    public IntValues scoreSaveValue = scoreSaveValue;
}
