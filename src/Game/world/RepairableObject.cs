/*
 * Plays the appear, idle and disappear animations of one object through an Animator whose
 * controller gets the object's own clips in OnCreate. The Play methods start a state and return
 * the clip's length, so a caller knows how long it lasts; the Instantly methods go to the end
 * state at once. IdleLoop is both a state and a bool parameter, and PoweredUp is a parameter that
 * AppearInstantly reads to choose the resting pose. OnCreate fetches the animator, so it has to
 * run before the other methods touch it.
 */
namespace GubboRun.Game;

/// <summary>A part of the town that appears, changes or vanishes with a repair. All share one controller and bring their own clips.</summary>
public class RepairableObject : Component
{
    const string Appear = "Appear";
    const string Disappear = "Disappear";
    const string IdleLoop = "IdleLoop";
    const string IdleEnd = "IdleEnd";
    const string PoweredUp = "PoweredUp";

    public AnimationClip? appearClip;
    public AnimationClip? disappearClip;
    public AnimationClip? idleLoopClip;
    public AnimationClip? idleEndClip;
    public MissionFixes.RepairEffectType beforeAnimatingEffect = MissionFixes.RepairEffectType.Effect_Build_DustCloud_Small;
    public MissionFixes.RepairEffectType afterAnimatingEffect = MissionFixes.RepairEffectType.Effect_God_Rays_Building_Completed_Small;
    public MissionFixes.RepairEffectType finalEffect = MissionFixes.RepairEffectType.Effect_Bling_Building_Completed;
    public Vector3 effectOffsetPos;
    public int stageID;

    /// <summary>The stage after which the object is gone; 0 or less for never.</summary>
    public int disappearAnimStageID;
    public bool disableAfterDisappear;
    [NotCopied] public Animator myAnimator = null!;
    public bool hasDisappeared;

    public bool HasAppearAnim() => appearClip.Exists;

    public bool HasDisappearAnim() => disappearClip.Exists;

    public bool HasIdleLoopAnim() => idleLoopClip.Exists;

    public bool HasIdleEndAnim() => idleEndClip.Exists;

    public bool IsPlayingIdleLoop() => HasIdleLoopAnim() && myAnimator.GetBool(IdleLoop);

    public float PlayAppearAnim()
    {
        // The flag goes up before the appear clip starts, so IsPlayingIdleLoop already answers
        // true while the object is still appearing.
        if (HasAppearAnim() && HasIdleLoopAnim())
            myAnimator.SetBool(IdleLoop, true);
        return Play(Appear, appearClip);
    }

    public float PlayDisppearAnim()
    {
        // Without a clip the call returns 0 and leaves the flag as it was; an earlier true is kept
        // either way.
        hasDisappeared |= HasDisappearAnim();
        return Play(Disappear, disappearClip);
    }

    public float PlayIdleLoopAnim()
    {
        if (HasIdleLoopAnim())
            myAnimator.SetBool(IdleLoop, true);
        return Play(IdleLoop, idleLoopClip);
    }

    public float PlayIdleEndAnim() => Play(IdleEnd, idleEndClip);

    /// <summary>Shows the object as it looks after the repairs that are already done.</summary>
    public void AppearInstantly()
    {
        // With disappearAnimStageID at 3, the object is still shown after two fixes and gone after
        // three.
        if (disappearAnimStageID > 0 && DataHandler.instance.GetMissionFixedDoneCount() >= disappearAnimStageID)
        {
            DisappearInstantly();
            return;
        }

        // Each later Play takes over from the one before: first the end of Appear, then the idle
        // loop if it has a clip, then the end of IdleEnd if that has a clip and the object has no
        // power yet.
        myAnimator.Play(Appear, 1f, 0);
        PlayIdleLoopAnim();
        if (HasIdleEndAnim() && !myAnimator.GetBool(PoweredUp))
            myAnimator.Play(IdleEnd, 1f, 0);
    }

    public void DisappearInstantly()
    {
        myAnimator.Play(Disappear, 1f, 0);
        // Set even without a disappear clip, unlike in PlayDisppearAnim.
        hasDisappeared = true;
    }

    public void SetPoweredUp()
    {
        // The power flag is kept even for an object without an idle loop; only the loop and the
        // electricity effect depend on that clip.
        myAnimator.SetBool(PoweredUp, true);
        if (!HasIdleLoopAnim())
            return;

        myAnimator.SetBool(IdleLoop, true);
        MissionFixes.instance.PlayRepairableEffect(MissionFixes.RepairEffectType.Effect_Building_Electricity_Power_On, this);
    }

    public void StopAnimating()
    {
        // The reset has to come before the trigger, or it would clear the trigger too.
        myAnimator.ResetAllParameters();
        myAnimator.SetTrigger("Stop");
    }

    public void AnimEventShowGenerator() => CameraController.instance.ActivateMetaGeneratorCamera();

    public void AnimEventShowBasement() => CameraController.instance.ActivateMetaBasementCamera();

    protected override void OnCreate()
    {
        myAnimator = Get<Animator>()!;
        // The clips are handed over once, here. A clip field changed later alters the Has checks
        // and the returned lengths, but not what the controller plays.
        myAnimator.Controller = myAnimator.Controller!.WithOverrides(
            (Appear, appearClip), (Disappear, disappearClip), (IdleLoop, idleLoopClip), (IdleEnd, idleEndClip));
        hasDisappeared = false;
    }

    /// <summary>Returns the clip's length; without the clip nothing plays.</summary>
    float Play(string state, AnimationClip? clip)
    {
        if (!clip.Exists)
            return 0f;
        myAnimator.Play(state);
        return clip.Length;
    }
}
