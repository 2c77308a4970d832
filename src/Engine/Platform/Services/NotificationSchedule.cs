/*
 * Keeps notifications in memory, ordered by id, from Schedule until they are cancelled.
 */
namespace GubboRun.Engine;

/// <summary>A schedule that can be inspected. Nothing is ever delivered.</summary>
public sealed class NotificationSchedule : INotifications
{
    readonly SortedDictionary<int, LocalNotification> scheduled = [];
    int lastId;

    public IReadOnlyDictionary<int, LocalNotification> Scheduled => scheduled;
    public LocalNotification? Launching { get; init; }

    public void RegisterChannel(string id, string name, string description)
    {
    }

    public int Schedule(LocalNotification notification)
    {
        // The index is evaluated first, so key and Id agree, starting at 1. The caller's record is
        // unchanged, and ids aren't reused after CancelAll.
        scheduled[++lastId] = notification with { Id = lastId };
        return lastId;
    }

    public void Cancel(int id) => scheduled.Remove(id);

    public void CancelAll() => scheduled.Clear();

    public void DismissAll()
    {
    }
}
