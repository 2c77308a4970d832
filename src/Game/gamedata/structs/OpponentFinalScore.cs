namespace Structs;

/// <summary>One row of the leaderboard, with the score as it stood when the row was made.</summary>
public struct OpponentFinalScore(string name, ResLoad.Images icon, int score)
{
    public string name = name;
    public ResLoad.Images icon = icon;
    public int score = score;
}
