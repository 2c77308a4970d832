using Lumora.Jobs;

namespace GubboRun.Playtest;

/// <summary>The game that <see cref="Kills"/> kills. It numbers its saves, and prints the one it loaded and then each one written.</summary>
public static class SaveLoop
{
    public const string Verb = "save-loop";

    const IntValues SaveNumber = IntValues.BestScore_FreeRun;

    // So that it never outlives a run that was itself killed.
    const int MostSaves = 1000;

    static UserData Saved => MainBase.UserDataInstance;

    public static object Run(string folder)
    {
        // On the real clock the database thread runs freely, as it does in the window.
        using var game = GameSession.Start(new() { DataFolder = folder, Clock = TimeProvider.System });
        game.WaitUntil(() => Main.instance.Exists && !Loading.instance.Exists, 120f);
        Console.WriteLine(Saved.getInt(SaveNumber));

        for (var round = 0; round < MostSaves; round++)
        {
            var (queued, number) = QueueAsALevelLoadDoes();
            if (Random.Shared.Next(2) == 0)
                number = LeaveTheForeground();
            else
                SpinWait.SpinUntil(() => queued.HandedBack);
            Console.WriteLine(number);
            game.Step();
        }
        return new { saves = MostSaves };
    }

    static (UpdateSaveData Job, int Number) QueueAsALevelLoadDoes()
    {
        var number = Saved.modifyInt(SaveNumber, 1);
        return (Saved.SaveToDatabase(0, 0, null, executeAsync: true), number);
    }

    /// <summary>Closing the session writes at once, racing the older save in the queue.</summary>
    static int LeaveTheForeground()
    {
        var number = Saved.modifyInt(SaveNumber, 1);
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        return number;
    }
}
