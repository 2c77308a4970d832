using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public abstract partial class MovementController
{
    /// <summary>A mode switch over less than this distance places the body at once.</summary>
    protected const float MinTransitionMetres = 0.01f;

    const float MinTransitionSeconds = 0.01f;
    const float GroundProbeMetres = 20f;
    const float GroundProbeSetback = 0.3f;

    public Routine PerformTransitionJump(Vector3 endPosition)
    {
        ControlState = Enums.CONTROLSTATE.MovementControl;
        var startTime = Time.Now;
        var start = Position;
        var duration = (endPosition.Z - start.Z) / TransitionSettings.MovementSpeed;
        while (true)
        {
            var t = (Time.Now - startTime) / duration;
            Movement.X += Maths.Lerp(start.X, endPosition.X, t) - Position.X;
            MyTransform.SetY(Maths.Lerp(Position.Y, endPosition.Y, t));
            if (t >= 1)
                break;
            yield return Wait.Frame;
        }

        // Someone who died on the way gets control back from the continue, not from here.
        if (!IsDead)
            ControlState = Enums.CONTROLSTATE.FullControl;
    }

    /// <summary>Puts an airborne body down on whatever is under it.</summary>
    public virtual void CancelJump(float transitionDuration, bool setDefaultMovementState)
    {
        if (MyAnimator.GetBool(OnGroundId))
            return;

        SetBoolWithCape(OnGroundId, true);
        var landing = Position with { Y = FindGroundBelow() };
        if (transitionDuration <= MinTransitionSeconds)
        {
            Position = landing;
            if (setDefaultMovementState)
                SetDefaultMovementState();
            return;
        }

        GameUtil.TransitionToPosition(MyTransform, landing, transitionDuration);
        if (setDefaultMovementState)
            CallLater(nameof(SetDefaultMovementState), transitionDuration);
    }

    public virtual void WarpToLane(Enums.LANE targetLane, float transitionDuration)
    {
        PreviousLane = CurrentLane = RequestedLane = targetLane;
        var target = Position with { X = LaneX(targetLane) };
        if (transitionDuration <= 0)
            Position = target;
        else
            GameUtil.TransitionToPosition(MyTransform, target, transitionDuration);
    }

    float FindGroundBelow()
    {
        var from = Position + StandCollider.Center + Vector3.Back * GroundProbeSetback;
        return Physics.Linecast(from, from + Vector3.Down * GroundProbeMetres, out var hit, Gval.LayerMask_Ground)
            ? MathF.Max(hit.Point.Y, Level.CurrentGroundY)
            : Level.CurrentGroundY;
    }
}
