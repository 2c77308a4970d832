/*
 * Plays the visual effects of town repairs together with their sounds. PlayRepairableEffect builds
 * an asset path from the effect's name, places a copy of the template, starts its sound, moves it
 * to the stage and plays it. It returns the player so that callers can read its duration, or null
 * if nothing was played.
 */
namespace GubboRun.Game;

public partial class MissionFixes
{
    /// <summary>The names are the effects' template names.</summary>
    public enum RepairEffectType : byte
    {
        /// <summary>
        /// A stage without an effect uses this value; PlayRepairableEffect returns null for it
        /// before loading anything.
        /// </summary>
        None = 0,
        Effect_Bling_Building_Completed = 1,
        Effect_Build_DustCloud_Big = 2,
        Effect_Build_DustCloud_Small = 3,
        Effect_Building_Electricity_Power_Off = 4,
        Effect_Building_Electricity_Power_On = 5,
        Effect_Building_Electricity_Power_On_Looping = 6,
        Effect_God_Rays_Building_Completed_Big = 7,
        Effect_God_Rays_Building_Completed_Small = 8,
        Count = 9,
    }

    /// <summary>Places an effect on a stage and plays it with its sound.</summary>
    public EffectPlayer? PlayRepairableEffect(RepairEffectType repairEffect, RepairableObject? repairObj)
    {
        if (repairEffect == RepairEffectType.None || !repairObj.Exists)
            return null;

        // The enum member's name becomes the end of the path, as in
        // Prefabs/Effects/Repairables/Effect_Build_DustCloud_Big. Renaming a member therefore
        // breaks the load unless the asset is renamed too.
        string path = "Prefabs/Effects/Repairables/" + repairEffect;
        if (ResLoad.LoadBundleAsset<Transform>(path, ResLoadBase.PrefabExtension, ResLoad.projectBundleResourcesPath) is not { } template)
            return null;

        var effect = PlaceInTown(template).Get<EffectPlayer>()!;
        PlayRepairEffectAudio(repairEffect);
        // Both offsets are added to the position that the copy was placed at, so replacing += with
        // = would lose that starting point.
        effect.Transform.Position += effect.PositionOffset + repairObj.effectOffsetPos;
        effect.Transform.LocalRotation = Quaternion.Identity;
        effect.Play(null, null, 0);
        return effect;
    }

    /// <summary>
    /// Effects without a case here are silent. The sound for Effect_Bling_Building_Completed is
    /// started by BuildSteps, so adding a case for it would play it twice in that sequence.
    /// </summary>
    public void PlayRepairEffectAudio(RepairEffectType repairEffect)
    {
        switch (repairEffect)
        {
            case RepairEffectType.Effect_Build_DustCloud_Big or RepairEffectType.Effect_Build_DustCloud_Small:
                PlaySound(AudioEffectClips.Building_Dust);
                break;
            case RepairEffectType.Effect_Building_Electricity_Power_Off:
                PlaySound(AudioEffectClips.Electricity_Insufficient);
                break;
            case RepairEffectType.Effect_Building_Electricity_Power_On:
                PlaySound(AudioEffectClips.Electricity_On);
                break;
            case RepairEffectType.Effect_God_Rays_Building_Completed_Big or RepairEffectType.Effect_God_Rays_Building_Completed_Small:
                PlaySound(AudioEffectClips.Shine_Mao_Rays);
                break;
        }
    }

    static void PlaySound(AudioEffectClips clip) => AudioSystem.instance.playEffectClip(clip);
}
