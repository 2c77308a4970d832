namespace GubboRun.Engine;

public sealed record LocalNotification(string Title, string Text, DateTime LocalFireTime)
{
    /// <summary>Given by the schedule.</summary>
    public int Id { get; init; }

    public int? Badge { get; init; }

    /// <summary>Whether it is scheduled again if the game is opened before it is due.</summary>
    public bool Reschedule { get; init; }

    public string Channel { get; init; } = "";
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";

    /// <summary>Handed back if the notification launches the game.</summary>
    public string Data { get; init; } = "";
}

/// <summary>Reminders that call the player back.</summary>
public interface INotifications
{
    /// <summary>The notification through which the game was started, if any.</summary>
    LocalNotification? Launching { get; }

    void RegisterChannel(string id, string name, string description);

    /// <returns>An id, counted from 1.</returns>
    int Schedule(LocalNotification notification);

    void Cancel(int id);

    void CancelAll();

    void DismissAll();
}
