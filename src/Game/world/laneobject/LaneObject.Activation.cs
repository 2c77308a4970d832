using Enums;

namespace GubboRun.Game;

public partial class LaneObject
{
    public bool updatePaused;

    /// <summary>Distances to the runner are measured from the collider holder.</summary>
    Transform Holder => MyColliderHolder.Exists ? MyColliderHolder : Transform;

    float HolderZ => Holder.Position.Z;

    /// <summary>Resets the object for the run ahead. Called when its block is activated, and again when a branch is taken.</summary>
    public void Init(bool canMove)
    {
        if (!MyBlock.Exists)
            return;

        ReactToPlayerDist = MathF.Max(ReactToPlayerDist, MinimumReactDist);
        m_triggered = false;
        if (EffectAnimator.Exists)
            ResetAnimator(EffectAnimator);

        if (IsFirstInit)
        {
            InitialLocalPosition = Transform.LocalPosition;
            IsFirstInit = false;
        }
        else if (canMove)
        {
            Transform.LocalPosition = InitialLocalPosition;
        }

        // On a branch the world has yet to turn, and this runs again when it has. A ramp must not be shortened twice.
        if ((!canMove && ObstacleEffectType == EffectType.None) || MyBlock.AlternativeRoute)
            return;

        TargetWorldPosition = Transform.Position;
        if (!Player.Exists)
            return;
        CatchUpOnReaction();
        FitToApproach();
    }

    /// <summary>Switches the frame step off for good when there is nothing for it to do.</summary>
    public void CheckIfNeedToUpdate()
    {
        if (ObstacleEffectType == EffectType.None && !MovesByItself)
            Enabled = false;
    }

    protected override void OnFrame()
    {
        if (SceneObject.Layer == Gval.layer_Collectable && ObjectType != LaneObjectType.Collectable_SuperHero)
            Enabled = false;

        if (!MyBlock.Exists || MyBlock.MyStatus != ObjectStatus.Active)
            return;

        updatePaused = MyBlock.AlternativeRoute;
        if (updatePaused || MyParentObject.Exists || Level.RunEnding)
            return;

        if (!Player.Exists)
        {
            if (ObjectType != LaneObjectType.None && !Gval.IsCollectable(ObjectType))
            {
                Log.WriteWarning(
                    $"LevelController.instance.MainCharacterController null {Path} MovementDirection {MovementDirection} ObjectType {ObjectType}");
            }
            return;
        }

        if (MovesByItself)
            Move();
        ReactToDistance();
    }

    void ResetAnimator(Animator animator)
    {
        animator.SetTrigger(ResetId);
        if (MovementDirection == MovementDirection.None)
        {
            if (ObstacleEffectType == EffectType.None)
                animator.Enabled = false;
        }
        else if (ObstacleEffectType == EffectType.AnimationIdleAndParticleEffect)
        {
            animator.SetTrigger(MovingId);
            TriggerEffect(EffectType.ParticleEffect, false);
        }
        else if (ObstacleEffectType == EffectType.AnimationIdle)
        {
            animator.SetBool(MovingId, true);
        }
    }
}
