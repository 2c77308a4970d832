/*
 * Holds messages in the order they arrive, gives each a running number and tells the panels when
 * one is added. addNotificationToList works on this log, while removeNotificationFromList searches
 * the list of the log in Main.instance. The TEST_ methods build sample messages and send them
 * through the same add path.
 */
namespace GubboRun.Game;

/// <summary>The list of in-game messages.</summary>
public class NotificationLog
{
    static readonly string[] randomNames =
    [
        "Pipkin", "Zoomer", "Marzi", "Tuffet", "Bramble", "Nixie", "Wobble", "Juniper", "Skiff", "Doodle", "Fennel", "Quill", "Tansy",
    ];

    /// <summary>
    /// Five is the starting capacity, not a limit.
    /// </summary>
    public List<Notification> listNotifications = new(5);
    public Notification? activeNotification;
    public int notificationRunningId;

    public enum NotificationType
    {
        None = 0,
        BaseAttacked = 1,
        ServerNotification = 2,
        DailyEvent = 3,
        FriendRequest = 4,
        ClanRequest = 5,
        ClaimResource = 6,
        ClaimUpgrade = 7,
    }

    public class Notification
    {
        public NotificationType type;
        public string title = "";
        public string fullText = "";
        public bool readed;
        public string arg1 = "";
        public float val1;
        public float val2;
        /// <summary>
        /// Overwritten when the message is added, so a value set by the creator is lost.
        /// </summary>
        public int id;
        public Transform? instance;
        public Vector3 pos;
        public GLOBALTYPE globalType;
        public GLOBALTYPE productType;
    }

    public void addNotificationToList(Notification notification)
    {
        // The first message gets 0, and a removal does not give its number back, so later messages
        // keep distinct ids.
        notification.id = notificationRunningId++;
        listNotifications.Add(notification);
        GUIPanels.instance.UpdateAllGUIPanelsData(GUIPANELUPDATEACTION.Notification);
    }

    public void removeNotificationFromList(Notification notification)
    {
        var entries = Main.instance.notificationLog.listNotifications;
        // Matches by id, not by reference. An unknown id gives -1 and leaves the list alone, but
        // activeNotification is cleared either way.
        var index = entries.FindIndex(entry => entry.id == notification.id);
        if (index >= 0)
            entries.RemoveAt(index);
        activeNotification = null;
    }

    public void checkNotifications()
    {
    }

    public void determineNotification(Notification notification)
    {
    }

    public string TEST_getRandomName() => randomNames[Rng.Range(0, randomNames.Length)];

    public void TEST_addNotification_FriendRequest() => addNotificationToList(new Notification
    {
        type = NotificationType.FriendRequest,
        title = "Friend invite",
        fullText = TEST_getRandomName() + " added you as a friend.",
    });

    public void TEST_addNotification_ServerNotification() => addNotificationToList(new Notification
    {
        type = NotificationType.ServerNotification,
        title = "Notification",
        fullText = "Server room is running bit hot.",
    });
}
