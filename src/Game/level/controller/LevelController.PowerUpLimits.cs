/*
 * Spaces out the collectables of each spawn group along the road. PowerupSpawnLimits holds, for
 * each group, the first Z that may be filled and the Z last filled: PowerUpMaySpawn tests the
 * former, and PowerUpSpawned moves both on after a spawn. InitPowerUpLimits sets them for a new
 * level, and the reset and restart methods overwrite them during play. The distances come from the
 * mission or from the configs, scattered by a random draw.
 */
using Enums;

namespace GubboRun.Game;

public partial class LevelController
{
    const float RestartLimitZ = 100;
    const float RestartCannonLimitZ = 1000;
    const float RestartCannonVariance = 200;
    const float FallbackSpawnGap = 200;

    /// <summary>Lets every group spawn again at once.</summary>
    public void ResetPowerUpLimits() => Array.Fill(PowerupSpawnLimits, new PowerupSpawnLimit(float.NegativeInfinity, PlayerZ));

    /// <summary>The limits for the new road that follows a flight. The next flight is kept well away.</summary>
    internal void RestartPowerUpLimits(byte randomIndex)
    {
        // The last spawn counts as Z 0, so an early spawn is followed by a longer gap: at Z 100
        // with a spacing of 400 the gap is 800 before variance.
        Array.Fill(PowerupSpawnLimits, new PowerupSpawnLimit(RestartLimitZ, 0));
        // A draw of 0.5 puts the first cannon at 1100, and one of -0.5 at 900.
        PowerupSpawnLimits[(int)POWERUPSPAWNGROUP.CannonCollectable].LimitWorldPosZ =
            RestartCannonLimitZ + RestartCannonVariance * RandomSigned(randomIndex);
    }

    /// <summary>Whether a spot of the group lies far enough along the road to be filled.</summary>
    internal bool PowerUpMaySpawn(POWERUPSPAWNGROUP group, float worldZ)
    {
        // The limit itself is allowed. None and COUNT lie outside the range, which also keeps the
        // index within the table.
        if (group is > POWERUPSPAWNGROUP.None and < POWERUPSPAWNGROUP.COUNT)
            return worldZ >= PowerupSpawnLimits[(int)group].LimitWorldPosZ;

        Log.WriteError($"collectableCreator.PowerupSpawnGroup oob {(int)group} {group}");
        return false;
    }

    /// <summary>Moves a group's limit on. The gap is shorter after a long wait and longer after a short one.</summary>
    internal void PowerUpSpawned(POWERUPSPAWNGROUP group, float worldZ, byte randomIndex)
    {
        var (spacing, variance, varianceMult) = SpacingOf(group, RandomSigned(randomIndex));
        // NaN means that no settings were found. The group's limit then stays where it is, as it
        // does for a spacing of 1 or less.
        if (float.IsNaN(spacing) || float.IsNaN(variance) || spacing <= 1)
            return;
        if (MathF.Abs(variance) > spacing)
            variance = 0;

        var lastZ = PowerupSpawnLimits[(int)group].LastSpawnWorldPosZ;
        // With a spacing of 300, a wait of 600 gives 2, clamped to 1.5, and a gap of 200. A wait
        // of 100 is raised to 0.5 and gives a gap of 600. A group that has not spawned yet uses
        // the plain spacing.
        var fraction = float.IsNegativeInfinity(lastZ) ? 1 : Math.Clamp((worldZ - lastZ) / spacing, 0.5f, 1.5f);
        // Clamp lets NaN through, and it would spoil the limit for good.
        if (!float.IsFinite(fraction))
        {
            Log.WriteError($"Unexpected fractionOfDistanceUsed {fraction} lastSpawnZ {lastZ} worldPos {worldZ}");
            fraction = 1;
        }

        var limitZ = worldZ + variance + spacing / fraction;
        // A negative variance can outweigh a shortened gap: with a spacing of 300, a fraction of
        // 1.5 and a variance of -250, the limit would fall 50 behind the spawn. The fallback gap
        // keeps it ahead.
        if (worldZ > limitZ)
        {
            Log.WriteError($"Bad PowerupSpawnDistanceVariance? {variance} spawnDistance {spacing} spawnGroup {group} worldPosZ {worldZ}"
                + $" fractionOfDistanceUsed {fraction} lastSpawnPos {lastZ} varianceMult {varianceMult}");
            limitZ = worldZ + FallbackSpawnGap;
        }

        PowerupSpawnLimits[(int)group] = new PowerupSpawnLimit(limitZ, worldZ);
    }

    /// <summary>
    /// The mission's own spacing comes first for its collectables, then its health spacing, then
    /// the configs. The multiplier comes in as the random draw and is returned for the log message.
    /// The health case sets it to 1, so its variance applies in full and without chance.
    /// </summary>
    static (float Spacing, float Variance, float VarianceMult) SpacingOf(POWERUPSPAWNGROUP group, float varianceMult)
    {
        var missionType = LevelData.Stats.MissionType;
        var mission = GameUtil.GetCurrentMission;
        var (spacing, variance) = (float.NaN, float.NaN);
        if (missionType != MissionType.None && group == POWERUPSPAWNGROUP.MissionCollectable)
        {
            // There is no fall back to the configs here: without a mission the values stay NaN.
            if (mission != null)
                (spacing, variance) = (mission.GetTargetSpacing(mission.completion), mission.TargetSpacingVariance);
        }
        else if (mission != null && FollowsHealthSpacing(group))
        {
            (spacing, variance, varianceMult) = (mission.GetHealthSpacing(mission.completion), mission.HealthSpacingVariance, 1);
        }
        else if (LevelData.Configs.GetPowerupSpawnGroupSettings(group) is { } settings)
        {
            (spacing, variance) = (settings.PowerupSpawnDistance, settings.PowerupSpawnDistanceVariance);
        }

        return (spacing, missionType == MissionType.Refill_Timed ? 0 : varianceMult * variance, varianceMult);
    }

    /// <summary>
    /// The config flag applies to all four groups, because the pattern is evaluated before the
    /// &amp;&amp;.
    /// </summary>
    static bool FollowsHealthSpacing(POWERUPSPAWNGROUP group) =>
        group is POWERUPSPAWNGROUP.HealthCollectable or POWERUPSPAWNGROUP.TrickyJumpHealthCollectable
            or POWERUPSPAWNGROUP.SuperPowersCollectable or POWERUPSPAWNGROUP.TrickyJumpSuperPowersCollectable
        && LevelData.Configs.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.PerMissionHealthSpawnDistance);

    void InitPowerUpLimits()
    {
        const byte Stream = (byte)RANDOMGENS.Default;
        PowerupSpawnLimits[(int)POWERUPSPAWNGROUP.None] = new PowerupSpawnLimit(float.PositiveInfinity, float.PositiveInfinity);
        // The settings have no entry for None, so group 1 reads entry 0. The infinite last Z makes
        // the first spawn use the plain spacing.
        for (var group = 1; group < PowerupSpawnLimits.Length; group++)
        {
            var settings = LevelData.Configs.DefaultSpawnGroupSettings[group - 1];
            var limitZ = RandomSigned(Stream) * settings.PowerupSpawnDistanceVariance + (PlayerZ + settings.PowerupSpawnDistance);
            PowerupSpawnLimits[group] = new PowerupSpawnLimit(limitZ, float.NegativeInfinity);
        }

        if (GameUtil.GetCurrentMission is { } mission)
        {
            // Only the limit is replaced, and the last spawn stays at minus infinity.
            PowerupSpawnLimits[(int)POWERUPSPAWNGROUP.MissionCollectable].LimitWorldPosZ =
                RandomSigned(Stream) * mission.TargetSpacingVariance + (PlayerZ + mission.GetTargetSpacing(mission.completion));
        }
    }

    /// <summary>The first Z at which a group may spawn again, and the Z at which it last did.</summary>
    public struct PowerupSpawnLimit(float limitWorldPosZ, float lastSpawnWorldPosZ)
    {
        public float LimitWorldPosZ = limitWorldPosZ;
        public float LastSpawnWorldPosZ = lastSpawnWorldPosZ;
    }
}
