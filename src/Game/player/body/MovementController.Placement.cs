using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public abstract partial class MovementController
{
    /// <summary>A mode switch over less than this distance places the body at once.</summary>
    protected const float MinTransitionMetres = 0.01f;

    const float MinTransitionSeconds = 0.01f;
    const float GroundProbeMetres = 20f;
    const float GroundProbeSetback = 0.3f;

    /// <summary>
    /// Puts him at a place at once: the one way in which anything puts his body where his own moves don't take it. Within what his
    /// own moves carry him in this frame that is a move like any of theirs; further, it is a new start, and the picture cuts with him.
    /// What would bring him somewhere in the middle of play, as a ride onto a ramp does, steps him there at his own pace instead
    /// (<see cref="StepToHeight"/>).
    /// </summary>
    public void PutAt(Vector3 place)
    {
        var from = Position;
        Position = place;
        WasPut(from);
    }

    /// <summary>He has just been put where he is from <paramref name="from"/>, at once: further than his own moves go in a frame, the
    /// picture cuts with him.</summary>
    public void WasPut(Vector3 from)
    {
        if (IsBeyondHisPace(Position - from) && Rig.Exists)
            Rig.CutWithRunner();
    }

    /// <summary>The modes other than the runner's own on the road have cameras of their own, which take up where they put him.</summary>
    protected virtual bool IsBeyondHisPace(Vector3 moved) => false;

    /// <summary>
    /// The step of his height in this frame towards a height that a ride or the end of a move asks for: there at once if his own moves
    /// go that far in a frame, and else up no faster than <paramref name="rise"/> and down no faster than <paramref name="fall"/>,
    /// units a second, so that a caller that wants him there asks again in each frame until he is.
    /// </summary>
    protected float StepToHeight(float height, float rise, float fall) =>
        Math.Clamp(height - Position.Y, -fall * Time.Delta, rise * Time.Delta);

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

    /// <summary>A junction turns the world about him: nothing carries him aside meanwhile, and he is put down on the road.</summary>
    public virtual void TurnWithJunction()
    {
        ForceStopAllMovement();
        CancelJump(0, true);
    }

    /// <summary>The branch of a junction goes on from the lane on its side, which he is put into.</summary>
    public virtual void TakeJunctionLane(Enums.LANE lane) => WarpToLane(lane, 0);

    /// <summary>Puts an airborne body down on whatever is under it.</summary>
    public virtual void CancelJump(float transitionDuration, bool setDefaultMovementState)
    {
        if (MyAnimator.GetBool(OnGroundId))
            return;

        SetBoolWithCape(OnGroundId, true);
        var landing = Position with { Y = FindGroundBelow() };
        if (transitionDuration <= MinTransitionSeconds)
        {
            PutAt(landing);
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
            PutAt(target);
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
