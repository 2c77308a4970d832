/*
 * Keeps the ids of the animator parameters that the movement modes drive, and sets those
 * parameters on the body. The ids are looked up once, when the type is first used, and are then
 * passed to the animator in place of strings. Where the cape has to follow, calls go through
 * SetTriggerWithCape or SetBoolWithCape. Init calls SetForwardRotation after it has stored the
 * animator in MyAnimator, on which PlayDeathAnim depends.
 */
namespace GubboRun.Game;

public abstract partial class MovementController
{
    /// <summary>
    /// Init hands this name to OverrideAnim when the model brings a hit clip of its own, so it has
    /// to stay the name of the clip to be replaced.
    /// </summary>
    public const string HitClipName = "Super_Gub_Hit";

    /// <summary>
    /// Each string must match a parameter in the animator exactly, since the id is derived from
    /// nothing else.
    /// </summary>
    public static readonly int ChangeLaneLeftId = Animator.Id("ChangeLaneLeft");
    public static readonly int ChangeLaneRightId = Animator.Id("ChangeLaneRight");
    public static readonly int RunId = Animator.Id("Run");
    public static readonly int SlideId = Animator.Id("Slide");
    public static readonly int JumpId = Animator.Id("Jump");
    public static readonly int JumpTypeId = Animator.Id("JumpType");
    public static readonly int LandId = Animator.Id("Land");
    public static readonly int RollId = Animator.Id("Roll");
    public static readonly int LandQuicklyId = Animator.Id("LandQuickly");
    public static readonly int DropId = Animator.Id("Drop");
    public static readonly int OnGroundId = Animator.Id("OnGround");
    public static readonly int SideCollisionLeftId = Animator.Id("SideCollisionLeft");
    public static readonly int SideCollisionRightId = Animator.Id("SideCollisionRight");
    public static readonly int HasHighJumpId = Animator.Id("HasHighJump");
    public static readonly int DeathId = Animator.Id("Death");
    public static readonly int ContinueId = Animator.Id("Continue");
    public static readonly int EndId = Animator.Id("End");
    public static readonly int HitId = Animator.Id("Hit");
    public static readonly int PrepareId = Animator.Id("Prepare");
    public static readonly int SuperHeroId = Animator.Id("SuperHero");
    public static readonly int GlideId = Animator.Id("Glide");
    public static readonly int CompleteGoalID = Animator.Id("Complete_Goal");
    public static readonly int GoalType = Animator.Id("GoalType");
    public static readonly int RunOnLeftWallId = Animator.Id("RunOnLeftWall");
    public static readonly int RunOnRightWallId = Animator.Id("RunOnRightWall");
    public static readonly int XPositionId = Animator.Id("XPosition");
    public static readonly int StartSuperHeroFlyId = Animator.Id("StartSuperHeroFly");
    public static readonly int JumpToCannonId = Animator.Id("JumpToCannon");
    public static readonly int InCannonId = Animator.Id("InCannon");
    public static readonly int SuperHeroLandId = Animator.Id("SuperHeroLand");
    public static readonly int FlyLoopSpeedId = Animator.Id("FlyLoopSpeed");
    public static readonly int RemoveEyelidsID = Animator.Id("RemoveEyelids");
    public static readonly int RemoveEyesID = Animator.Id("RemoveEyes");
    public static readonly int FreezeEyelidMotionID = Animator.Id("FreezeEyelidMotion");

    /// <summary>
    /// Reads TransitionSettings, so InitSettings must have run before.
    /// </summary>
    public void SetForwardRotation() => SetModelPitch(TransitionSettings.CharacterForwardRotation);

    public virtual void SetHighJumpStatus(bool enabled) => SetBoolWithCape(HasHighJumpId, enabled);

    public virtual void PlayDeathAnim()
    {
        // Control and the pending displacement go together, so that a step already worked out for
        // this frame doesn't carry the dead body on.
        ControlState = Enums.CONTROLSTATE.NoControl;
        Movement = Vector3.Zero;
        // A trigger set earlier could still fire after the death, such as a jump asked for just
        // before. Clearing has to come first, or it would take the death trigger with it.
        MyAnimator.ResetAllTriggers();
        MyAnimator.SetTrigger(DeathId);
        // The cape gets a trigger of its own here instead of the body's death trigger.
        MainController.SetCapeTrigger("Pose");
    }

    // These go through the character's animator, because the level may call them before the mode's first Init.
    public void SetTriggerWithCape(int triggerId)
    {
        MainController.MyAnimator.SetTrigger(triggerId);
        MainController.SetCapeTrigger(triggerId);
    }

    /// <summary>
    /// A bool holds until it is set again, unlike a trigger. CancelJump reads OnGroundId back and
    /// does nothing while it is true, so whatever lifts him off has to set it to false.
    /// </summary>
    public void SetBoolWithCape(int boolId, bool value)
    {
        MainController.MyAnimator.SetBool(boolId, value);
        MainController.SetCapeBool(boolId, value);
    }

    /// <summary>
    /// Leans the model forward under his body's own roll. Leaned in the world instead, the model would stand upright while his body is
    /// still rolled on a tunnel's wall, and stay rolled the other way once his body stood up on the road.
    /// </summary>
    protected void SetModelPitch(float degrees) => MainController.MyAnimator.Transform.LocalRotation = Quaternion.Euler(degrees, 0, 0);
}
