/*
 * Copies a cut-scene from its template, places it at the player and starts it, returning the
 * player of the sequence so that the caller can read its duration. For one mission type it also
 * hands the character's model to an animator inside the scene and schedules TimelineEndEvents on
 * the shared scheduler. Other types are only placed and played.
 */
using Enums;

namespace GubboRun.Game;

/// <summary>Plays a mission's closing cut-scene where the runner stands.</summary>
public class TimelineController : Component
{
    const float FinalPitch = 15f;

    public static SequencePlayer PlayTimeline(TimelineType timelineType, Transform directorTemplate)
    {
        var level = LevelController.instance;
        var player = level.MainCharacterController;
        var director = Template.Copy(directorTemplate).Get<SequencePlayer>()!;

        if (timelineType == TimelineType.Mission_1_Saving_Curdle)
        {
            if (level.missionObject.Exists)
                level.missionObject.SceneObject.SetActive(false);

            var animator = player.MyAnimator;
            if (director.GetInChildren<ObjectGlobalInfoBase>() is { } place)
                CastCharacter(animator, place.Get<Animator>()!);

            // With clips of 3 and 5 seconds in a 20-second scene, the end events come at second
            // 12.
            var closingSeconds = animator.GetAnimationClipLength("Super_Gub_Complete_Mission_Phase_1_Airings")
                + animator.GetAnimationClipLength("Super_Gub_Complete_Mission_Phase_2_Dance_Loop");
            Scheduler.Shared.Run(TimelineEndEvents(timelineType, director, closingSeconds));
        }

        // Only the depth comes from the player: x is 0 whatever his lane, and the height is the
        // level's current ground.
        director.Transform.Position = new Vector3(0f, level.CurrentGroundY, player.Transform.Position.Z);
        director.Play();
        return director;
    }

    /// <summary>Acts <paramref name="delay"/> seconds before the cut-scene's end.</summary>
    public static Routine TimelineEndEvents(TimelineType timelineType, SequencePlayer director, float delay)
    {
        yield return Wait.Seconds(director.Duration - delay);
        // The scene may have been destroyed during the wait, so it is checked before its children
        // are touched.
        if (timelineType != TimelineType.Mission_1_Saving_Curdle || !director.Exists)
            yield break;

        director.Transform.GetChild(0).SceneObject.SetActive(false);
        director.Transform.Rotate(FinalPitch, 0f, 0f);
    }

    /// <summary>Moves the character's model to its place in the cut-scene, whose animator takes over.</summary>
    static void CastCharacter(Animator character, Animator standIn)
    {
        // The two meet first, or the model would keep its distance from its new parent.
        standIn.Transform.SetPose(character.Transform.Position, character.Transform.Rotation);
        GameUtil.SwapChildren(standIn.Transform, character.Transform, true);
        standIn.Transform.LocalPosition = Vector3.Zero;
        standIn.Transform.LocalRotation = Quaternion.Identity;

        standIn.Controller = character.Controller;
        standIn.SceneObject.SetActive(false);
        standIn.SceneObject.SetActive(true);
        character.Enabled = false;
        character.SceneObject.SetActive(false);
    }
}
