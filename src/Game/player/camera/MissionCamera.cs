namespace GubboRun.Game;

/// <summary>A camera that is dragged sideways between two limits.</summary>
public class MissionCamera : Component
{
    public enum MissionAreaInput
    {
        None = 0,
        InputDown = 1,
        InputUp = 2,
        InputMoving = 3,
    }

    public static MissionCamera? instance;

    public float LeftLimit;
    public float RightLimit;
    public Transform MyTransform = null!;
    public Camera MissionCam = null!;
    public float DragThreshold;

    /// <summary>The camera moves against the drag, so that the scene follows the finger.</summary>
    public void MoveCamera(Vector3 distance)
    {
        var x = Transform.Position.X - distance.X;
        Transform.Position = Transform.Position with { X = distance.X < 0f ? MathF.Min(x, RightLimit) : MathF.Max(x, LeftLimit) };
    }

    protected override void OnCreate()
    {
        MissionCam = Get<Camera>()!;
        if (instance.Exists)
            Log.WriteError("multiple instances of MissionCamera");
        instance = this;
        MyTransform = Transform;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
