namespace GubboRun.Game;

// A start that can't go on with the file says why, and what the player can do about it, and the game quits.
public abstract partial class DatabaseBase
{
    /// <summary>Going on with a file that can't be read would hide the player's progress behind a new one, and then replace it.</summary>
    public void RefuseUnreadable(string? reason) => Refuse($"Cannot read {filepath}", reason ?? "the game met an error while reading it");

    /// <param name="step">What the player can do; by default what can be done for the reason.</param>
    protected void Refuse(string what, string reason, string? step = null)
    {
        step ??= SQLite.NextStep(reason);
        Log.WriteError(step is null ? $"{what}: {reason}" : $"{what}: {reason}. {step}");
        MainBase.quit();
    }
}
