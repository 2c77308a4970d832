namespace GubboRun.Game;

/// <summary>Hands notifications to the buttons that listen for them, and keeps those that nobody has heard yet.</summary>
public class NotificationSystem : Component
{
    public static NotificationSystem? instance;

    public List<Notification> notificationList = [];
    public List<NotificationListener> notificationListeners = [];
    public int previousEventID;

    public sealed record Notification(int notificationID, Loc.ID notificationEvent, bool canHaveMultipleListeners, string? arg, string? arg2)
    {
        public bool Is(Loc.ID id, string? argument) => notificationEvent == id && arg == argument;
    }

    public void registerNotificationEvent(
        Loc.ID notificationEvent, bool canHaveMultipleListeners, string? arg, string? arg2, bool replaceNotificationWithSameEvent)
    {
        var notification = new Notification(++previousEventID, notificationEvent, canHaveMultipleListeners, arg, arg2);
        if (!addNotificationToList(notification))
            return;

        var same = replaceNotificationWithSameEvent ? notificationList.FindIndex(pending => pending.Is(notificationEvent, arg)) : -1;
        if (same >= 0)
            notificationList[same] = notification;
        else
            notificationList.Add(notification);
    }

    /// <summary>Delivers a notification. Returns true when nobody was listening.</summary>
    public bool addNotificationToList(Notification notification)
    {
        var listeners = notificationListeners.FindAll(listener => listener.ListensTo(notification.notificationEvent, notification.arg));
        foreach (var listener in notification.canHaveMultipleListeners ? listeners : listeners.Take(1))
            listener.notificationReceived(notification);
        return listeners.Count == 0;
    }

    public void destroyNotificationObjectWithEvent(Loc.ID notificationEvent, string? arg, bool removeEvent, bool canHaveMultipleEvents)
    {
        var limit = canHaveMultipleEvents ? int.MaxValue : 1;
        foreach (var listener in notificationListeners.FindAll(listener => listener.ListensTo(notificationEvent, arg)).TakeLast(limit))
            listener.removeNotificationObject();

        if (!removeEvent)
            return;

        foreach (var notification in notificationList.FindAll(pending => pending.Is(notificationEvent, arg)).TakeLast(limit))
            notificationList.Remove(notification);
    }

    public void registerNotificationListener(NotificationListener listener)
    {
        notificationListeners.Add(listener);
        checkListenerForNotifications(listener);
    }

    public void removeNotificationListener(NotificationListener listener)
    {
        var index = notificationListeners.LastIndexOf(listener);
        if (index >= 0)
            notificationListeners.RemoveAt(index);
    }

    public void checkListenerForNotifications(NotificationListener listener)
    {
        for (var i = notificationList.Count - 1; i >= 0; i--)
        {
            var pending = notificationList[i];
            if (!listener.ListensTo(pending.notificationEvent, pending.arg))
                continue;

            listener.notificationReceived(pending);
            if (!pending.canHaveMultipleListeners)
            {
                notificationList.RemoveAt(i);
                return;
            }
        }
    }

    protected override void OnCreate()
    {
        if (instance.Exists)
            Log.WriteError("multiple instances of NotificationSystem");
        instance = this;
    }
}
