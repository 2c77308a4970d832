using System.Globalization;

namespace GubboRun.Game;

/// <summary>Schedules the reminders that call the player back while the game is away, never for the night hours.</summary>
public partial class LocalNotificationsControllerBase : Component
{
    public const string ChannelId = "GameChannel";
    const int FirstWakingHour = 9;
    const int FirstNightHour = 21;

    /// <summary>A delivery time that means "do not deliver".</summary>
    static readonly DateTime Never = DateTime.MinValue;

    /// <summary>The id, despite the name, of the last launching notification that was reported.</summary>
    public long LastHandledNotificationTicks;
    public DateTime previousNotificationTime;

    static INotifications Manager => Device.Notifications;

    static bool HasPermission => DataHandlerBase._instance.IsNotificationPersmissionGiven();

    public void SendLocalNotification(
        string title, string body, DateTime deliveryTime, Enums.NotificationType notificationType, int? badgeNumber = null,
        bool reschedule = false, string? channelId = null, string? smallIcon = null, string? largeIcon = null)
    {
        if (!HasPermission || deliveryTime.Year == Never.Year)
            return;

        Manager.Schedule(new LocalNotification(title, body, deliveryTime)
        {
            Data = notificationType.ToString("D"),
            Channel = string.IsNullOrEmpty(channelId) ? ChannelId : channelId,
            SmallIcon = smallIcon ?? "small_icon",
            LargeIcon = largeIcon ?? "large_icon",
            Badge = badgeNumber,
            Reschedule = reschedule,
        });
        previousNotificationTime = deliveryTime;
    }

    /// <summary>One notification a day at the same clock time, leaving out the listed days (counted from 0).</summary>
    public void SendLocalNotificationRepeatedly(
        int daysToRepeat, int[] daysToSkip, string title, string body, DateTime deliveryTime, Enums.NotificationType notificationType,
        int? badgeNumber = null, bool reschedule = false, string? channelId = null, string? smallIcon = null, string? largeIcon = null)
    {
        foreach (int day in Enumerable.Range(0, daysToRepeat).Except(daysToSkip))
            SendLocalNotification(
                title, body, deliveryTime.AddDays(day), notificationType, badgeNumber, reschedule, channelId, smallIcon, largeIcon);
    }

    /// <summary>The type number of the notification that launched the game, reported only once; otherwise 0.</summary>
    public int CheckLastNotificationIntentForApplicationStart()
    {
        if (Manager.Launching is not { } launching)
            return 0;

        if (!int.TryParse(launching.Data, CultureInfo.InvariantCulture, out int type) && launching.Data.Length > 0)
            Log.WriteError($"int parse failed {launching.Data}");
        if (launching.Id == LastHandledNotificationTicks)
            return 0;

        LastHandledNotificationTicks = launching.Id;
        return type;
    }

    public void CancelAndDismissAllNotifications()
    {
        if (!HasPermission)
            return;

        Manager.CancelAll();
        Manager.DismissAll();
    }

    public void CancelAllPendingNotifications() => Manager.CancelAll();

    public void CancelPendingNotificationItem(LocalNotification item) => Manager.Cancel(item.Id);

    public DateTime ScheduledTimeSeconds(int seconds, bool dontShowAfterRestricted) =>
        CheckRestrictedHours(Time.LocalNow.AddSeconds(seconds), dontShowAfterRestricted);

    public DateTime ScheduledTimeMinutes(int minutes, bool dontShowAfterRestricted) =>
        CheckRestrictedHours(Time.LocalNow.AddMinutes(minutes), dontShowAfterRestricted);

    public DateTime AddMinutesToScheduledTime(DateTime previousTime, int minutes) =>
        CheckRestrictedHours(previousTime.AddMinutes(minutes), false);

    /// <summary>Moves a time in the night to the next morning's first hour, or drops it if it would be stale by then.</summary>
    public DateTime CheckRestrictedHours(DateTime scheduledDateTime, bool dontShowAfterRestricted)
    {
        int hour = scheduledDateTime.Hour;
        if (hour is >= FirstWakingHour and < FirstNightHour)
            return scheduledDateTime;
        return dontShowAfterRestricted
            ? Never
            : scheduledDateTime.AddHours((FirstWakingHour - hour + TimeSpan.HoursPerDay) % TimeSpan.HoursPerDay);
    }

    protected override void OnStart() => Manager.RegisterChannel(ChannelId, "Game Channel", "Game notifications");
}
