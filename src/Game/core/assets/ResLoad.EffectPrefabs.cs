/*
 * Numbers the effect templates with explicit, gapless values, so moving a line changes no number,
 * while renaming a member changes the file name it stands for.
 */
namespace GubboRun.Game;

public partial class ResLoad
{
    /// <summary>Effect templates; the name is the file name.</summary>
    public enum EffectPrefabs : sbyte
    {
        /// <summary>
        /// Zero is also what an unset field of this type holds, so such a field means no effect.
        /// </summary>
        None = 0,
        Collect_Coin = 1,
        Character_Hit = 2,
        Obstacle_Crystalbeam = 3,
        Effect_Win_Confetti_in_Game = 4,
        Effect_Collect_Powerup = 5,
        Effect_PowerUp_LongDistance_Shine_Yellow = 6,
        Obstacle_Crystalbeam_Wall = 7,
        Effect_Crystal_Spark_Orb = 8,
        Effect_Collide_LiquidSplash_Green = 9,
        Effect_Character_Obstacle_Collision_01 = 10,
        Effect_SpeedLines_in_Space = 11,
        Effect_SpeedLines_in_Space_Intense = 12,
        Effect_Lawnmower_GrassTrail = 13,
        Effect_Crystalbeam_Wall_Inner_Looping = 14,
        Effect_Crystalbeam_Wall_Outer_Looping = 15,
        Effect_Sleeping_Gas_Atmospheric_2D = 16,
        Effect_Trick_Get_Vehicle = 17,
        Effect_Trick_Performed_BASIC = 18,
        Effect_Trick_Performed_GREAT = 19,
        Effect_Trick_Performed_PERFECT = 20,
        Effect_Trick_Trail_BASIC = 21,
        Effect_Trick_Trail_GREAT = 22,
        Effect_Trick_Trail_PERFECT = 23,
        Effect_ObstacleDestroy_Shockwave = 24,
        Effect_Teleport_In = 25,
        Effect_Teleport_Out = 26,
        Effect_Rocket_Fire = 27,
        Effect_Scooter_Fire = 28,
        Effect_Character_Power_Boom = 29,
        /// <summary>
        /// One past the last effect, not an effect itself: an array of this length has slots 0 to
        /// 29. A new effect takes 30 and moves this to 31.
        /// </summary>
        MAX = 30,
    }
}
