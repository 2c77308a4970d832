namespace GubboRun.Game;

/// <summary>Shortcuts that the level, the runner and the run's screens share.</summary>
public static partial class GameUtil
{
    const float BackgroundMargin = 1.2f;

    /// <summary>Null outside a mission run.</summary>
    public static Mission? GetCurrentMission =>
        Main.instance.RuntimeStatisticsValues is { MissionType: not Enums.MissionType.None } run
            ? ResLoad.instance.missionsAsset.Missions[run.CurrentMissionIndex]
            : null;

    public static Enums.MissionGoal GetCurrentMissionGoal => GetCurrentMission!.MissionGoal;

    public static Enums.MissionType GetCurrentMissionType => ResLoad.instance.missionsInfoAsset.GetMissionType(GetCurrentMissionGoal);

    public static TimeSpan GetCurrentTimeSpan() => new(Tools.getTicks() - Tools.TicksEpoch);

    public static float GetBoxColliderHeight(Collider? collider) =>
        TiltedSize(collider) is { } size ? size.Y + LevelController.GetGroundYPos : -1f;

    public static float GetBoxColliderLength(Collider? collider) => TiltedSize(collider)?.Z ?? -1f;

    public static float GetBoxColliderWidth(Collider? collider) => TiltedSize(collider)?.X ?? -1f;

    public static LaneObject? GetLaneObjectFromCollider(Collider collider) => collider.GetInParent<LaneObject>(includeInactive: true);

    public static bool ValuesInRangeOf(float val1, float val2, float range) => Math.Abs(val1 - val2) <= range;

    public static void SwapChildren(Transform transform1, Transform transform2, bool worldPositionStays)
    {
        var (first, second) = (transform1.GetAllChildren(), transform2.GetAllChildren());
        foreach (var child in first)
            child.SetParent(transform2, worldPositionStays);

        foreach (var child in second)
            child.SetParent(transform1, worldPositionStays);
    }

    /// <summary>Scales a background sprite to fill the active camera's view, and returns the scale.</summary>
    public static Vector3 ResizeSpriteToCameraView(SpriteRenderer spriteRenderer, bool keepAspectRatio = false)
    {
        var camera = MainBase.ActiveCamera;
        var distance = Math.Abs(spriteRenderer.Transform.Position.Z - camera.Transform.Position.Z);
        var viewHeight = camera.Orthographic
            ? 2f * camera.OrthographicSize
            : BackgroundMargin * Tools.cameraViewportSize(camera.FieldOfView, camera.Aspect, distance).Y;

        var scale = new Vector2(viewHeight * camera.Aspect, viewHeight) / spriteRenderer.Sprite!.WorldSize;
        if (keepAspectRatio)
            scale = new Vector2(Math.Max(scale.X, scale.Y));

        return spriteRenderer.Transform.LocalScale = new Vector3(scale, 1f);
    }

    /// <summary>A box's own size, all three sides foreshortened by its tilt about x.</summary>
    static Vector3? TiltedSize(Collider? collider)
    {
        if (collider is BoxCollider box && box.Exists)
            return box.Size * MathF.Sin((90f - box.Transform.LocalEulerAngles.X) * Maths.DegToRad);

        Log.WriteError("Collider is null or not a BoxCollider");
        return null;
    }
}
