/*
 * Handles the punch that clears an obstacle and the coins that fall from it. PerformPunch decides
 * whether a punch is possible, plays it, shows the weapon and may start a shockwave whose reach
 * comes from the character's settings. DestroyObjectAndSpawnCoins does the knocking away, using a
 * hit buffer that its caller owns.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public abstract partial class MovementController
{
    const float WeaponLingerSeconds = 0.2f;
    const float MinShockwaveRange = 0.1f;
    const float SpilledCoinGap = 3f;

    /// <summary>True when the obstacle was punched away.</summary>
    public virtual bool PerformPunch(LaneObject obstacle)
    {
        if (!SuperPowersSkill.SuperPowersActive && !Meters.HasEnergyLeft(Enums.EnergyType.Power))
            return false;
        // The comparison relies on the order of the enum: a destroy type placed after FlyOff can't
        // be punched.
        if (obstacle.destroyType > Enums.LaneObjectDestroyType.FlyOff || obstacle.RampCollider.Exists
            || obstacle.ObjectType == Enums.LaneObjectType.Obstacle_Trigger)
            return false;

        MyAnimator.ResetAllTriggers();
        SetTriggerWithCape(HitId);
        var character = ResLoad.instance.GetCharacterOriginalType(MainController.currentCharacter);
        ShowWeapon(character);
        Progress.TryAddDailyMissionProgress(Enums.DailyMissionType.Punch_LaneObject, (int)obstacle.ObjectType, 1);

        // The list starts with the character whose value is 1, so value 3 reads entry 2.
        var range = Config.destructionRange.destructionRanges[(int)character - 1].range;
        if (range > MinShockwaveRange && Config.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.EnableDestructionRange))
            Run(PerformShockwave(range));
        // The obstacle itself hasn't been moved here; the result only tells the caller that the
        // punch took place.
        return true;
    }

    public Routine PerformShockwave(float range) => new Shockwave(this, range).Travel();

    /// <summary>Knocks an obstacle away and throws the coins that lay on it down to the lanes.</summary>
    public void DestroyObjectAndSpawnCoins(LaneObject obj, Hit[] hits)
    {
        // An obstacle already flying off is left alone, so its coins aren't thrown down twice.
        if (!obj.CanBeDestroyed || obj.flyOffCoroutineHandle.IsValid)
            return;

        obj.FlyOff(true, false);
        var length = GameUtil.GetBoxColliderLength(obj.MyCollider);
        var height = GameUtil.GetBoxColliderHeight(obj.MyCollider) - GroundHeight;
        // These are half sizes: the box is 0.8 of a lane wide, which keeps it off the coins of the
        // neighbouring lanes when the obstacle stands mid-lane.
        var halfExtents = new Vector3(Config.LaneWidth * 0.4f, Config.LaneWidth * 8, length * 0.9f);
        var top = obj.Transform.Position + Vector3.Up * height;
        var count = Physics.SweepBox(top, halfExtents, Vector3.Up, 1, hits, Gval.LayerMask_Collectable);
        for (var i = 0; i < count; i++)
        {
            var coin = hits[i].Collider.GetInParent<LaneObject>();
            if (!coin.Exists || coin.SceneObject.Layer != Gval.layer_Collectable || coin.Transform.Position.Y <= GroundHeight)
                continue;

            // The gap grows with the index of the hit, skipped hits included: hits 0 and 2 are
            // moved on by 0 and 6 units beyond the common spawn distance.
            var z = coin.Transform.Position.Z + Config.destructionCoinSettings.CoinSpawnDistance + SpilledCoinGap * i;
            Level.FlyCoinToPosition(coin, new Vector3(LaneX(LevelController.GetRandomLane()), GroundHeight, z), 0, true);
        }
    }

    void ShowWeapon(Enums.Character character)
    {
        var weapon = MainController.CharacterWeapon;
        if (!weapon.Exists)
            return;

        weapon.SceneObject.SetActive(true);
        // These two keep their weapon out; for the others it is hidden again after the hit clip
        // and a short linger.
        if (character is Enums.Character.StarRanger or Enums.Character.BladeKid)
            return;

        var seconds = Characters.GetAnimationClip(character, Enums.AnimationClipType.Hit).Length + WeaponLingerSeconds;
        GameUtil.DisableObjectAfterDuration(weapon.SceneObject, seconds);
    }
}
