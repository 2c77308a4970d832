namespace GubboRun.Game;

/// <summary>The slope of a lane object that can be run up.</summary>
public class Ramp : Component
{
    public Collider? MyCollider;
    public LaneObject? MyLaneObject;
    public float RampLength;

    protected override void OnCreate()
    {
        MyCollider = Get<Collider>();
        MyLaneObject = GetInParent<LaneObject>();
    }
}
