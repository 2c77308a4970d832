/*
 * Links one button to NotificationSystem and keeps track of one badge on it. The component
 * registers itself on start and enable, and unregisters on disable and destroy. A notification
 * comes in through notificationReceived, is remembered in showedNotification, and is drawn by
 * showNotification according to notificationType. The remembered one also blocks repeats, so
 * removeNotificationObject clears it along with the badge.
 */
using System.Globalization;

namespace GubboRun.Game;

/// <summary>Draws a badge on its button when a matching notification arrives.</summary>
public class NotificationListener : Component
{
    const string BadgePath = "Prefabs/GUI/NotificationObject";
    const int UpperRightAnchor = 2;

    public bool tutorialRelated;
    public Loc.ID notificationEventToListen;
    public NOTIFICATION_TYPE notificationType;
    public ResLoad.LoadedImages notificationImage;
    public Vector3 notificationScaleDiff;
    public string? arg;
    public RectTransform? targetObject;
    public bool destroyNotificationOnClick;
    public bool destroyNotificationOnDisable;
    public bool notificationAlwaysOnOverLayCanvas;

    public NotificationSystem.Notification? showedNotification { get; private set; }

    public Transform? notificationObject { get; private set; }

    ResLoad.LoadedImages OwnImage => notificationImage == ResLoad.LoadedImages.None ? ResLoad.LoadedImages.GreenIndicator : notificationImage;

    /// <summary>
    /// A null arg matches a null argument and nothing else; it is no wildcard.
    /// </summary>
    public bool ListensTo(Loc.ID notificationEvent, string? argument) => notificationEventToListen == notificationEvent && arg == argument;

    public void notificationReceived(NotificationSystem.Notification notification)
    {
        // Equal arguments count as a repeat: after an arg2 of "3", another "3" with the same arg
        // is ignored, but "4" redraws the badge.
        var alreadyShown = showedNotification is { } shown && shown.arg == notification.arg && shown.arg2 == notification.arg2;
        if (!this.Exists || !Enabled || alreadyShown)
            return;

        // Must be set before drawing, since the count badge takes its text from here.
        showedNotification = notification;
        showNotification();
    }

    public void showNotification()
    {
        // The old badge goes first, because drawing a new one overwrites the reference to it.
        // Types other than the two below end up with no badge.
        DestroyBadge();
        if (notificationType == NOTIFICATION_TYPE.AVAILABLE_COUNT)
            ShowCount(showedNotification?.arg2);
        else if (notificationType == NOTIFICATION_TYPE.EXCLAMATION_MARK)
            AddBadge(OwnImage);

        if (notificationAlwaysOnOverLayCanvas && notificationObject.Exists)
            Log.WriteError("TODO: Resolve 'OverlayCanvas'");
    }

    /// <summary>
    /// Keeps the badge and the remembered notification, so setNotificationVisible can bring it
    /// back.
    /// </summary>
    public void hideNotification() => notificationObject?.Hide();

    public void setNotificationVisible() => notificationObject?.Show();

    public void parentObjectClicked()
    {
        if (destroyNotificationOnClick && notificationObject.Exists)
            removeNotificationObject();
    }

    public void removeNotificationObject()
    {
        DestroyBadge();
        showedNotification = null;
    }

    public bool handleAndRemoveNotification(NotificationSystem.Notification notification) => true;

    /// <summary>
    /// A target assigned beforehand wins; otherwise the badge goes on this object's own transform.
    /// </summary>
    protected override void OnCreate() => targetObject ??= Transform as RectTransform;

    protected override void OnStart() => Register();

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister();

    protected override void OnDestroy() => Unregister();

    void Register()
    {
        if (NotificationSystem.instance.Exists)
            NotificationSystem.instance!.registerNotificationListener(this);
    }

    void Unregister()
    {
        NotificationSystem.instance?.removeNotificationListener(this);
        if (destroyNotificationOnDisable)
            removeNotificationObject();
    }

    void ShowCount(string? text)
    {
        if (text == "!")
        {
            AddLabelledBadge(ResLoad.LoadedImages.YellowIndicator, text);
        }
        else if (int.TryParse(text, CultureInfo.InvariantCulture, out var count))
        {
            // Zero or less draws nothing. With destroyNotificationOnClick the notification is also
            // forgotten, so the same count is accepted again later. Text that is no number skips
            // this branch and stays remembered.
            if (count > 0)
                AddLabelledBadge(OwnImage, text);
            else if (destroyNotificationOnClick)
                showedNotification = null;
        }
    }

    Transform? AddBadge(ResLoad.LoadedImages image) =>
        notificationObject = Tools.addNotificationObject(BadgePath, targetObject!, UpperRightAnchor, ResLoad.GetLoadedImage(image))?.Transform;

    void AddLabelledBadge(ResLoad.LoadedImages image, string text)
    {
        if (AddBadge(image) is not { } badge)
            return;

        // Added to the scale, not multiplied, so a difference of zero keeps the badge's size.
        badge.LocalScale += notificationScaleDiff;
        badge.GetChild(0).Get<Label>()!.Text = text;
    }

    void DestroyBadge()
    {
        notificationObject.DestroyObject();
        notificationObject = null;
    }
}
