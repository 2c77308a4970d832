namespace Lumora.Input;

/// <summary>A finger, with what the game remembers of it to tell swipes from holds.</summary>
public class TouchInfo(Transform? target, int touchId, float time, Vector3 position) : TouchInfoBase(target, touchId, time, position)
{
    public const int Flag_FirstSwipeCheckDone = 1024;
    public const int Flag_InputHolding = 2048;

    /// <summary>This finger makes no swipe before this time.</summary>
    public float TimeCooldown;

    /// <summary>Centimetres, right and up.</summary>
    public Vector2 AccumulatedMovement;

    public override void Reset()
    {
        base.Reset();
        TimeCooldown = 0f;
        AccumulatedMovement = Vector2.Zero;
    }
}
