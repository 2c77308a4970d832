/*
 * Plays an object's effects and animations as the runner comes near, in one or more stages.
 * ReactToDistance counts down each frame, then compares the distance and calls TriggerEffect,
 * which plays a stage and notes the following one in m_nextEffectType. CatchUpOnReaction does the
 * first look at Init, and ProcessHit calls TriggerEffect directly for objects that react to touch.
 * The stages share m_triggered, m_nextEffectType and the countdown m_ReactionSpeed, so the order
 * in which these are written matters.
 */
using Enums;

namespace GubboRun.Game;

public partial class LaneObject
{
    /// <summary>Enough steps for an animator to leave its state, pass a transition and reach the end of the next.</summary>
    const int FastForwardSteps = 3;

    public EffectType ObstacleEffectType;
    public ResLoad.EffectPrefabs ParticleEffect;
    public Animator? EffectAnimator;
    public bool EffectTriggeredByCol;
    public bool TriggeredOnce;
    public float MinimumReactDist;

    /// <summary>Seconds between two looks at the runner's distance.</summary>
    public float ReactionSpeed = 0.2f;
    public float DistanceBetweenEffects;
    public float ReactToPlayerDist;
    public float InteractDistance = 5f;

    /// <summary>
    /// The running countdown in seconds, not a speed. ReactionSpeed is the interval it is reset to,
    /// and TriggerEffect adds the length of the stage it plays.
    /// </summary>
    public float m_ReactionSpeed;
    /// <summary>
    /// Blocks the first stage from starting again until EndReaction or Init clears it.
    /// </summary>
    public bool m_triggered;
    /// <summary>
    /// The stage still to come; None when nothing is pending.
    /// </summary>
    public EffectType m_nextEffectType;

    float PlayerDistance => TargetWorldPosition.Z - Player.Transform.Position.Z - (HolderZ - Transform.Position.Z);

    bool IsPlayerInReach => PlayerDistance <= GetAdjustedReactToPlayerDist(ReactToPlayerDist);

    /// <summary>Distances are authored for the starting speed and grow with it, so that the player has the same time to react.</summary>
    public float GetAdjustedReactToPlayerDist(float originalReactToPlayerDist)
    {
        var mode = Player.ActiveController;
        // Dividing by the speed without its increase gives the time to react. A distance of 20
        // authored for speed 10 becomes 30 at speed 15.
        return originalReactToPlayerDist / (mode.CurrentMovementSpeed - mode.SpeedIncreased) * mode.CurrentMovementSpeed;
    }

    /// <summary>Starts one stage of the reaction, and holds the next one back for as long as it plays.</summary>
    public void TriggerEffect(EffectType effectType, bool fastforwrdEffect)
    {
        switch (effectType)
        {
            case EffectType.ParticleEffect:
                m_ReactionSpeed += PlayParticles(followGraphics: true);
                EndReaction();
                break;
            case EffectType.ParticleEffectAndAnimation:
                m_ReactionSpeed += PlayParticles(followGraphics: false);
                // A middle stage: the particles play now, and the closing animation waits for the
                // runner to come closer.
                m_nextEffectType = EffectType.Animation;
                break;
            // The remaining types need an animator; without one they do nothing.
            case var _ when EffectAnimator.Exists:
                m_ReactionSpeed += PlayAnimationStage(EffectAnimator, effectType, fastforwrdEffect);
                break;
        }
    }

    static float Animate(Animator animator, string trigger, bool fastForward)
    {
        animator.SetTrigger(trigger);
        var length = animator.CurrentState.Length;
        if (fastForward)
        {
            animator.SetFloat("AnimStateTime", 1f);
            // Each step advances by a full state length, so the animation is shown at its end
            // instead of playing through.
            for (var i = 0; i < FastForwardSteps; i++)
                animator.Advance(length);
        }
        return length;
    }

    float PlayAnimationStage(Animator animator, EffectType stage, bool fastForward)
    {
        switch (stage)
        {
            case EffectType.Animation:
                // Has to be read before EndReaction clears m_nextEffectType. An animation that
                // opens the reaction uses "Play", one that follows particles "Play_2".
                var trigger = m_nextEffectType == EffectType.None ? "Play" : "Play_2";
                EndReaction();
                return Animate(animator, trigger, fastForward);
            case EffectType.AnimationAndParticleEffect:
                m_nextEffectType = EffectType.ParticleEffect;
                return Animate(animator, "Play", false);
            case EffectType.AnimationParticleAnimation:
                m_nextEffectType = EffectType.ParticleEffectAndAnimation;
                return Animate(animator, "Play", false);
            case EffectType.AnimationAndInteractAnimation:
                m_nextEffectType = EffectType.InteractAnimation;
                // The second stage gets its own reach, measured from the collider holder: a local
                // Z of -3 and an InteractDistance of 5 give 8. The holder must exist for this
                // type.
                ReactToPlayerDist = MathF.Abs(MyColliderHolder!.LocalPosition.Z) + InteractDistance;
                return Animate(animator, "Play", fastForward);
            case EffectType.InteractAnimation:
                // Doesn't call EndReaction, so m_triggered stays set and the reaction won't repeat
                // before the next Init, whatever TriggeredOnce says.
                m_nextEffectType = EffectType.None;
                return Animate(animator, "Play2", fastForward);
            default:
                return 0f;
        }
    }

    float PlayParticles(bool followGraphics)
    {
        var effect = Level.PlayEffect(ParticleEffect, Transform.Position, followGraphics ? LaneObjectGraphics : null, this, 0f, true);
        if (!effect.Exists)
            return 0f;

        if (followGraphics)
            effect.Transform.Rotation = Transform.LocalRotation;
        else
            effect.Transform.LocalRotation = Transform.LocalRotation;
        effect.Transform.Position = Transform.Position;
        return effect.Duration;
    }

    void EndReaction()
    {
        m_nextEffectType = EffectType.None;
        // Unless TriggeredOnce is set, the reaction may start over at a later look while the
        // runner is in reach.
        if (!TriggeredOnce)
            m_triggered = false;
    }

    /// <summary>An object that appears with the runner already close shows its animation as finished.</summary>
    void CatchUpOnReaction()
    {
        if (Level.CurrentGameMode == GameMode.SuperHero
            || ObstacleEffectType is not (EffectType.Animation or EffectType.AnimationAndInteractAnimation or EffectType.InteractAnimation))
        {
            return;
        }

        if (IsPlayerInReach)
        {
            // Set before the call, because EndReaction may clear it again inside TriggerEffect.
            m_triggered = true;
            TriggerEffect(ObstacleEffectType, true);
        }
        // Assigned, not added to: the skipped animation's length must not delay the next look.
        m_ReactionSpeed = ReactionSpeed;
    }

    void ReactToDistance()
    {
        if (ObstacleEffectType is EffectType.None or EffectType.AnimationIdle || EffectTriggeredByCol
            || Level.CurrentGameMode == GameMode.SuperHero)
            return;

        m_ReactionSpeed -= Time.Delta;
        if (m_ReactionSpeed > 0f)
            return;

        if (m_nextEffectType != EffectType.None)
        {
            // A following stage starts nearer than the first, with both distances scaled by speed.
            // At 1.5 times the starting speed, a reach of 20 and a spacing of 5 give 30 - 7.5 =
            // 22.5.
            if (PlayerDistance <= GetAdjustedReactToPlayerDist(ReactToPlayerDist) - GetAdjustedReactToPlayerDist(DistanceBetweenEffects))
                TriggerEffect(m_nextEffectType, false);
        }
        else if (!m_triggered)
        {
            if (IsPlayerInReach)
            {
                m_triggered = true;
                TriggerEffect(ObstacleEffectType, false);
            }
            // Also reset when the runner is still too far away, so the distance is checked once
            // per interval, not each frame.
            m_ReactionSpeed = ReactionSpeed;
        }
    }
}
