/*
 * Moves objects that travel on their own. Init calls FitToApproach to shorten colliders for the
 * higher closing speed, and OnFrame calls Move each frame. While the runner lives, the position is
 * worked out anew from his distance to the holder, so it follows his changes of speed without
 * drift. Once he is dead that distance no longer serves, and the object goes on at its own speed.
 */
using Enums;

namespace GubboRun.Game;

// Only the graphics move. The collider waits where the object will be when the runner gets there.
public partial class LaneObject
{
    /// <summary>An object that crosses the road is in place this many lane widths before the runner arrives.</summary>
    const float CrossingLeadLanes = 0.4f;

    const float MinPlayerSpeed = 0.01f;

    public float MovementSpeed;
    public MovementDirection MovementDirection;

    /// <summary>Negative lets the object keep moving past its target.</summary>
    public float StoppingDistance;

    bool MovesByItself => MovementDirection != MovementDirection.None && MovementSpeed >= Gval.MinimumMovementSpeed;

    /// <summary>
    /// A child in a moving group counts as moving even when it has no speed itself.
    /// </summary>
    public bool IsMovingObject() => MovesByItself || (MyParentObject.Exists && MyParentObject.MovementDirection != MovementDirection.None);

    /// <summary>The runner passes an oncoming object sooner than a standing one, so its colliders are shortened to match.</summary>
    void FitToApproach()
    {
        // Only objects that run on past their target are fitted; one that stops there is standing
        // when the runner arrives.
        if (!MovesByItself || StoppingDistance >= 0f)
            return;

        var playerSpeed = Player.GetDefaultModeMovementSpeed();
        if (playerSpeed <= MinPlayerSpeed)
            return;

        var closingSpeed = playerSpeed + MovementSpeed;
        // A runner at 10 meeting an object at 5 gives 10 / 15, so about two thirds of the length.
        // A speed that isn't finite leaves the length at 1.
        var scale = float.IsFinite(closingSpeed) ? playerSpeed / closingSpeed : 1f;
        RotateRampToScale(scale);
        if (MovementDirection == MovementDirection.Towards)
        {
            var current = Holder.LocalScale;
            // Keeps only the signs of the old scale, so mirrored holders stay mirrored and a
            // repeated call gives the same result.
            Holder.LocalScale = new Vector3(Maths.Sign(current.X), Maths.Sign(current.Y), scale * Maths.Sign(current.Z));
        }
    }

    void Move()
    {
        var playerSpeed = Player.GetMovementSpeed();
        // MoveToMeetPlayer divides by this speed, so an almost standing runner must be caught
        // here.
        if (playerSpeed <= MinPlayerSpeed)
            return;

        if (Player.State == MainCharacterController.CharacterState.Dead)
            MoveFreely();
        else if (Player.State == MainCharacterController.CharacterState.Alive && !Level.RotatingWithJunction)
            MoveToMeetPlayer(playerSpeed);
    }

    void MoveToMeetPlayer(float playerSpeed)
    {
        var gap = HolderZ - Player.Transform.Position.Z;
        if (MovementDirection is MovementDirection.Right or MovementDirection.Left)
            gap -= CrossingLeadLanes * General.LaneWidth + StoppingDistance;

        var passesTarget = StoppingDistance < 0f;
        // Time until the runner arrives, times the object's speed. With a gap of 18, runner speed
        // 10 and object speed 5, it still has 9 units to go.
        var wayLeft = gap / playerSpeed * MovementSpeed;
        // Once the gap is used up the object rests on its target. A negative StoppingDistance
        // skips this, and the remaining way turns negative beyond the target.
        if (!passesTarget)
            wayLeft = MathF.Max(0f, wayLeft);

        var position = LaneObjectGraphics.Position;
        var target = TargetWorldPosition;
        LaneObjectGraphics.Position = MovementDirection switch
        {
            MovementDirection.Towards => position with { Z = target.Z + wayLeft },
            MovementDirection.Right => position with { X = target.X - wayLeft },
            MovementDirection.Left => position with { X = target.X + wayLeft },
            MovementDirection.Up => position with { Y = target.Y + wayLeft },
            MovementDirection.Down => position with { Y = target.Y + (passesTarget ? wayLeft : -wayLeft) },
            _ => position,
        };
    }

    void MoveFreely()
    {
        var direction = MovementDirection switch
        {
            MovementDirection.Towards => Vector3.Back,
            MovementDirection.Right => Vector3.Right,
            MovementDirection.Left => Vector3.Left,
            MovementDirection.Up => Vector3.Up,
            MovementDirection.Down => Vector3.Down,
            _ => Vector3.Zero,
        };
        LaneObjectGraphics.Position += direction * (MovementSpeed * Time.Delta);
    }
}
