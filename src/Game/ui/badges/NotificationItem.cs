/*
 * Moves its transform toward a point fixed when show is called, then destroys its object. show
 * must come first, since OnFrame does nothing while the type is NONE. Each frame Move updates
 * speed and position, and the scale then follows, using that same speed when the item shrinks.
 */
namespace GubboRun.Game;

/// <summary>An item that flies to a place on screen, shrinking or growing on the way, and vanishes there.</summary>
public class NotificationItem : Component
{
    const float EnlargedSpeedPerDistance = 0.08f;
    const float SpeedPerDistance = 0.05f;
    const float EnlargedScale = 3f;
    const float Acceleration = 6f;
    const float ShrinkRate = 0.85f;
    const float GrowRate = 5f;
    const float ArrivalDistance = 1f;
    const float LingerSeconds = 4f;

    public NotificationLog.Notification? myNotification;
    public Vector3 targetPosition;
    public float dist = 10f;
    public float speed;
    public Vector3 targetScale = Vector3.One;
    public NOTIFICATIONITEMSHOWTYPE myNotificationShowType;

    bool arrived;

    public enum NOTIFICATIONITEMSHOWTYPE
    {
        NONE = 0,
        MOVEITEM = 1,
        ENLARGEMOVEITEM = 2,
    }

    bool Enlarges => myNotificationShowType == NOTIFICATIONITEMSHOWTYPE.ENLARGEMOVEITEM;

    public void show(NOTIFICATIONITEMSHOWTYPE type, RectTransform target)
    {
        myNotificationShowType = type;
        targetPosition = target.Position;
        // Despite its name, dist is the speed to build up to: 200 units away gives 10, or 16 when
        // enlarging.
        dist = Vector3.Distance(Transform.Position, targetPosition) * (Enlarges ? EnlargedSpeedPerDistance : SpeedPerDistance);
        targetScale = Transform.LocalScale * EnlargedScale;
    }

    protected override void OnFrame()
    {
        if (myNotificationShowType == NOTIFICATIONITEMSHOWTYPE.NONE)
            return;

        Move();
        Transform.LocalScale = Enlarges
            ? Approach(Transform.LocalScale, targetScale, GrowRate)
            : Approach(Transform.LocalScale, Vector3.Zero, speed * ShrinkRate);
    }

    /// <summary>
    /// The clamp stops a long frame from overshooting: 0.5 seconds at rate 5 gives 2.5, taken as 1,
    /// which lands on the target.
    /// </summary>
    static Vector3 Approach(Vector3 from, Vector3 to, float rate) => Maths.Lerp(from, to, Maths.Clamp01(Time.Delta * rate));

    void Move()
    {
        speed = Maths.Lerp(speed, dist, Time.Delta * Acceleration);
        Transform.Position = Approach(Transform.Position, targetPosition, speed);
        if (arrived || Vector3.Distance(Transform.Position, targetPosition) > ArrivalDistance)
            return;

        // Keeps Destroy from being called again on later frames, while an enlarged item lingers.
        arrived = true;
        SceneObject.Destroy(Enlarges ? LingerSeconds : 0f);
    }
}
