/*
 * Fits an object's box to its lanes and layers, and tells where its collider lies. The static
 * methods turn width, height and hole into a box, which OnStart applies unless the shape is
 * custom. The position properties step out from the collider's centre by half its size, reading
 * the collider afresh on each call.
 */
using Enums;

namespace GubboRun.Game;

public partial class LaneObject
{
    /// <summary>A box is a little narrower than its lanes, so that the lanes beside it stay free.</summary>
    const float BoxShareOfLane = 0.9f;

    /// <summary>
    /// A missing collider must be ruled out first, as the last arm reads MyCollider.
    /// </summary>
    public Vector3 GetCenterPosition => MyCollider switch
    {
        _ when !MyCollider.Exists => Transform.Position,
        BoxCollider box => Transform.TransformPoint(box.Center),
        SphereCollider sphere => Transform.TransformPoint(sphere.Center),
        _ => Transform.TransformPoint(MyCollider.Transform.LocalPosition),
    };

    public Vector3 GetFrontPosition => GetCenterPosition - Vector3.Forward * HalfLengthWithRamp;

    public Vector3 GetBackPosition => GetCenterPosition + Vector3.Forward * HalfLengthWithRamp;

    public Vector3 GetTopPosition => GetCenterPosition + Vector3.Up * HalfSize.Y;

    public Vector3 GetBottomPosition => GetCenterPosition - Vector3.Up * HalfSize.Y;

    /// <summary>
    /// Adds the box's centre without the rotation or scale that TransformPoint would apply. With no
    /// box, it logs an error and gives zero.
    /// </summary>
    public Vector3 ObstacleCenter => BoxOrReport("center") is { } box ? box.Transform.Position + box.Center : Vector3.Zero;

    public Vector3 ObstacleSize => BoxOrReport("size")?.Size ?? Vector3.Zero;

    Vector3 HalfSize => MyCollider.Exists ? MyCollider.Bounds.Size / 2f : Vector3.Zero;

    /// <summary>
    /// The ramp counts only beside a main collider, and must itself hold a BoxCollider. With no
    /// main collider this is zero, so front and back fall on the centre.
    /// </summary>
    float HalfLengthWithRamp =>
        HalfSize.Z + (MyCollider.Exists && RampCollider.Exists ? GameUtil.GetBoxColliderLength(RampCollider.Get<BoxCollider>()!) : 0f);

    public static float GetHeight(LaneObjectHeight obstacleHeight) => obstacleHeight switch
    {
        LaneObjectHeight.OneLayer => General.LayerHeight,
        LaneObjectHeight.TwoLayers => 2f * General.LayerHeight,
        _ => 0f,
    };

    public static void CalculateColliderSize(
        BoxCollider collider, int obstacleWidth, LaneObjectHeight obstacleHeight, HOLESIZE holeSize, out Vector3 outSize, out Vector3 outCenter)
    {
        var top = GetHeight(obstacleHeight);
        var bottom = holeSize switch
        {
            HOLESIZE.HalfLayer => 0.5f * General.LayerHeight,
            HOLESIZE.OneLayer => General.LayerHeight,
            _ => 0f,
        };
        // One layer with a one-layer hole leaves nothing. This is only logged: the empty size is
        // still handed out.
        if (top - bottom < 0.001f)
            Log.WriteError(
                $"Collider has no size. obstacleHeight {obstacleHeight} holeSize {holeSize} {Tools.getFullPath(collider.Transform)}");

        // Two layers with a half-layer hole give a box from 0.5 to 2 layers: centre 1.25, height
        // 1.5. The collider keeps its own length and Z centre.
        outCenter = new Vector3(0f, (top + bottom) / 2f, collider.Center.Z);
        outSize = new Vector3(General.LaneWidth * obstacleWidth * BoxShareOfLane, top - bottom, collider.Size.Z);
    }

    public static void CalculateAndSetColliderSize(Collider? collider, int obstacleWidth, LaneObjectHeight obstacleHeight, HOLESIZE holeSize)
    {
        if (!collider.Exists || collider is not BoxCollider box)
            return;

        CalculateColliderSize(box, obstacleWidth, obstacleHeight, holeSize, out var size, out var center);
        box.Center = center;
        box.Size = size;
    }

    public LAYER GetTopLayer() => LaneObjectHeight switch
    {
        LaneObjectHeight.OneLayer => LAYER.Middle,
        LaneObjectHeight.TwoLayers => LAYER.Top,
        _ => LAYER.Bottom,
    };

    public void EnableColliders(bool enable)
    {
        // The holder can be the object's own transform, and switching that off would switch off
        // the whole object.
        if (MyColliderHolder.Exists && MyColliderHolder != Transform)
            MyColliderHolder.SceneObject.SetActive(enable);
        if (RampCollider.Exists)
            RampCollider.SceneObject.SetActive(enable);
        if (MyCollider.Exists)
            MyCollider.Enabled = enable;
    }

    /// <summary>Shortens the ramp's run and keeps its rise, for an object that comes towards the runner.</summary>
    public void RotateRampToScale(float scale)
    {
        if (!RampCollider.Exists)
            return;

        var box = RampCollider.Get<BoxCollider>()!;
        var angles = RampCollider.LocalEulerAngles;
        // Y is the box's length along the slope, and X is the angle from upright. Y 10 at X 60 is
        // a 30 degree slope, rise 5, run 8.66; scale 0.5 gives run 4.33, slope 49.1, Y 6.61. A
        // second call starts from these results and shortens the ramp again.
        var (sin, cos) = MathF.SinCos((90f - angles.X) * Maths.DegToRad);
        var rise = box.Size.Y * sin;
        var slope = MathF.Atan(rise / (box.Size.Y * cos * scale));

        var position = RampCollider.Position;
        RampCollider.Position = position with { Z = HolderZ + MathF.Abs(position.Z - HolderZ) * scale };
        RampCollider.LocalEulerAngles = angles with { X = 90f - slope * Maths.RadToDeg };
        box.Size = box.Size with { Y = rise / MathF.Sin(slope) };
    }

    BoxCollider? BoxOrReport(string wanted)
    {
        if (MyCollider.Exists && MyCollider is BoxCollider box)
            return box;

        Log.WriteError(
            $"Attempted to get obstacle {wanted} from a LaneObject which does not have a BoxCollider. " +
            "Might not be a mistake but this situation is not yet handled.");
        return null;
    }
}
