/*
 * Drives the animators of the character, his cape and his two high-jump items, and swaps clips in
 * the character's own controller. Clip changes, single or for a whole rig, end in
 * ApplyClipOverrides, and triggers for the cape and the items end in SetOnlyTrigger. The cape and
 * the items are optional, so calls for them do nothing while they are missing.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class MainCharacterController
{
    public Animator? CapeAnimator;
    public Animator? ItemHighJumpLeft;
    public Animator? ItemHighJumpRight;

    /// <summary>Plays a state and returns the length of the named clip.</summary>
    public float PlayAnimation(string stateName, string clipName)
    {
        // The two names are not checked against each other, so the caller must pass the clip that
        // the state really plays.
        MyAnimator.Play(stateName);
        return MyAnimator.GetAnimationClipLength(clipName);
    }

    public void OverrideAnim(string clipToOverride, AnimationClip? newClip)
    {
        if (string.IsNullOrEmpty(clipToOverride) || !newClip.Exists)
            Log.WriteError("Invalid clipToOverride or null animation clip");
        else
            ApplyClipOverrides(new() { [clipToOverride] = newClip });
    }

    /// <summary>Replaces the base rig's clips by those of the character's own rig.</summary>
    public void OverrideAnimatorClips(Enums.Character character)
    {
        var rig = Characters.GetCharacterRigType(character);
        // Gubbie is the base rig, so its clips are already in place.
        if (rig == Enums.CharacterRigType.Gubbie)
            return;

        var baseClips = Characters.GetAnimationClipInfos(Enums.CharacterRigType.Gubbie).animClipInfos;
        var ownClips = Characters.GetAnimationClipInfos(rig).animClipInfos;
        // Clips are paired by their index in the two arrays, so both must list the same clip types
        // in the same order.
        if (baseClips.Length != ownClips.Length)
        {
            Log.WriteError("Unable to override clips, array lengths do not match");
            return;
        }

        var overrides = new Dictionary<string, AnimationClip>();
        foreach (var (original, own) in baseClips.Zip(ownClips))
        {
            // A rig may leave a clip out, and the base rig's clip then goes on playing in its
            // place.
            if (!own.animationClip.Exists)
                continue;

            if (original.animationClipType == own.animationClipType)
                overrides[original.animationClip.Name] = own.animationClip;
            else
                Log.WriteError("Unable to override clip " + original.animationClipType + ", types do not match");
        }

        ApplyClipOverrides(overrides);
    }

    public void SetCapeTrigger(string triggerName) => SetCapeTrigger(Animator.Id(triggerName));

    public void SetCapeTrigger(int triggerID) => SetOnlyTrigger(CapeAnimator, triggerID);

    public void SetCapeBool(int boolID, bool boolValue)
    {
        if (CapeAnimator.Exists)
            CapeAnimator.SetBool(boolID, boolValue);
    }

    public void SetItemHighJumpEnabled(bool enabled)
    {
        if (ItemHighJumpLeft.Exists)
            ItemHighJumpLeft.SceneObject.SetActive(enabled);
        if (ItemHighJumpRight.Exists)
            ItemHighJumpRight.SceneObject.SetActive(enabled);
        // The controller is told even if neither item exists, as the jump itself does not depend
        // on their being shown.
        if (ActiveController.Exists && MyAnimator.Exists)
            ActiveController.SetHighJumpStatus(enabled);
    }

    public void SetItemHighJumpAnimTrigger(int triggerId)
    {
        SetOnlyTrigger(ItemHighJumpLeft, triggerId);
        SetOnlyTrigger(ItemHighJumpRight, triggerId);
    }

    /// <summary>
    /// Builds on the controller in use at the time. HandleCharacterAppearance may assign a
    /// different controller, which drops these overrides, so apply them after it.
    /// </summary>
    internal void ApplyClipOverrides(Dictionary<string, AnimationClip> overrides) =>
        MyAnimator.Controller = MyAnimator.Controller!.WithOverrides(overrides.Select(entry => (entry.Key, (AnimationClip?)entry.Value)));

    static void SetOnlyTrigger(Animator? animator, int triggerId)
    {
        if (!animator.Exists)
            return;

        // A trigger stays set until a transition uses it, so an older one still waiting could
        // otherwise fire after this one.
        animator.ResetAllTriggers();
        animator.SetTrigger(triggerId);
    }
}
