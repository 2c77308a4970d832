/*
 * Answers which power-ups are unlocked, and reads and raises their level for each character.
 * Unlocks are flags found through GetPowerUpDataSaveValue, while levels are integers whose slot
 * comes from the Characters data. TryUpgradePowerUp asks GetCharacterPowerUpNextLevelPrice for the
 * cost, takes the tokens and only then raises the level.
 */
namespace GubboRun.Game;

// Power-ups are unlocked once for everybody, and levelled up for each character with tokens.
public partial class DataHandler
{
    public bool IsSuperHeroUnlocked => userData.getIntFlag(IntValueFlag.PowerUp_SuperHero_Unlocked);

    /// <summary>
    /// A type without a flag counts as locked, and the lookup logs it.
    /// </summary>
    public bool IsPowerUpUnlocked(GLOBALTYPE powerUpType) =>
        GetPowerUpDataSaveValue(powerUpType) is not IntValueFlag.None and var flag && userData.getIntFlag(flag);

    /// <summary>Whether the level may place this pick-up.</summary>
    public bool IsSelectedCharacterPowerUpUnlocked(Enums.LaneObjectType laneObjectType)
    {
        switch (laneObjectType)
        {
            case Enums.LaneObjectType.Collectable_DoubleCoins:
                return IsPowerUpUnlocked(GLOBALTYPE.Skill_DoubleCoins);
            case Enums.LaneObjectType.Collectable_Magnet:
                return IsPowerUpUnlocked(GLOBALTYPE.Skill_Magnet);
            case Enums.LaneObjectType.Collectable_Pogostick:
                return IsPowerUpUnlocked(GLOBALTYPE.Skill_Pogostick);
            case Enums.LaneObjectType.Collectable_FirstPerson:
                return IsPowerUpUnlocked(GLOBALTYPE.Skill_FirstPerson);
            // These two need no unlock flag, so the level may place them from the start.
            case Enums.LaneObjectType.Collectable_SuperHero or Enums.LaneObjectType.Collectable_SuperPowers:
                return true;
            // Extra health is governed by a configuration switch and not by the player's progress.
            case Enums.LaneObjectType.Collectable_PowerIcon:
                return !HasFlag(GeneralConfigsAsset.BOOLEANFLAGS.DontSpawnExtraHealth);
            default:
                Log.WriteError($"Unknown powerUpType {laneObjectType:D} {laneObjectType}");
                return false;
        }
    }

    public int GetCharacterPowerUpLevel(Enums.Character character, Enums.LaneObjectType laneObjectType) =>
        GetPowerUpLevelWithSaveIntValue(Characters.GetCharacterPowerUpSaveValue(OriginalOf(character), laneObjectType));

    public int GetCharacterPowerUpLevel(Enums.Character character, GLOBALTYPE powerUp) =>
        GetPowerUpLevelWithSaveIntValue(Characters.GetCharacterPowerUpSaveValue(OriginalOf(character), powerUp));

    /// <summary>
    /// The saved level is used directly as an index, so it must lie within PowerUpLevels. A
    /// character without this power-up gets 0.
    /// </summary>
    public float GetCharacterPowerUpCurrentDuration(Enums.Character character, GLOBALTYPE powerUp) =>
        Characters.FindPowerUp(OriginalOf(character), powerUp) is { } entry
            ? entry.PowerUpLevels[userData.getInt(entry.PowerUpSaveValue)].Duration
            : 0;

    /// <summary>-1 when there is no next level.</summary>
    public int GetCharacterPowerUpNextLevelPrice(Enums.Character character, GLOBALTYPE powerUp)
    {
        if (Characters.FindPowerUp(character, powerUp) is not { PowerUpSaveValue: not IntValues.None } entry)
            return -1;

        int level = userData.getInt(entry.PowerUpSaveValue);
        // Each entry holds the price of leaving its level. With four entries, level 0 costs the
        // price in entry 0, and level 3 is the last and gives -1.
        return level >= 0 && level < entry.PowerUpLevels.Length - 1 ? entry.PowerUpLevels[level].Price : -1;
    }

    public bool TryUpgradePowerUp(Enums.Character character, GLOBALTYPE powerUp)
    {
        int price = GetCharacterPowerUpNextLevelPrice(character, powerUp);
        // The -1 must be stopped before spending: TryTake would find a balance of 0 not below -1,
        // and subtracting -1 would add a token. A price of 0 is allowed through.
        if (price < 0 || Characters.FindPowerUp(character, powerUp) is not { PriceCurrency: not GLOBALTYPE.None } entry)
            return false;
        if (!TrySpendPowerUpTokens(entry.PriceCurrency, price))
            return false;

        // The level is raised inside this argument list, and the report receives the new level.
        // Taking out the report alone would also take out the upgrade.
        Report.CharacterAbilityUpgraded(character, powerUp, userData.modifyInt(entry.PowerUpSaveValue, 1));
        return true;
    }

    public void IncreaseSuperHeroCount() => userData.modifyInt(IntValues.SuperHero_Count, 1);

    public int GetSuperHeroCount() => userData.getInt(IntValues.SuperHero_Count);

    void UnlockPowerUp(GLOBALTYPE powerUpType)
    {
        var flag = GetPowerUpDataSaveValue(powerUpType);
        // An unlocked power-up is left as it is, so the same reward can arrive twice without a
        // second write.
        if (flag != IntValueFlag.None && !userData.getIntFlag(flag))
            userData.setIntFlag(flag, true);
    }

    int GetPowerUpLevelWithSaveIntValue(IntValues value)
    {
        if (value != IntValues.None)
            return userData.getInt(value);

        // A missing slot is logged and read as level 0, so the caller still gets a usable number.
        Log.WriteError($"Something went wrong. Character or powerup was not found. {value}");
        return 0;
    }

    /// <summary>
    /// The single link between a power-up type and its unlock flag; a new type needs an arm here,
    /// or it stays locked and cannot be unlocked.
    /// </summary>
    static IntValueFlag GetPowerUpDataSaveValue(GLOBALTYPE powerUpType)
    {
        var flag = powerUpType switch
        {
            GLOBALTYPE.Skill_SuperPowers => IntValueFlag.PowerUp_SuperPowers_Unlocked,
            GLOBALTYPE.Skill_DoubleCoins => IntValueFlag.PowerUp_DoubleCoins_Unlocked,
            GLOBALTYPE.Skill_Magnet => IntValueFlag.PowerUp_Magnet_Unlocked,
            GLOBALTYPE.Skill_FirstPerson => IntValueFlag.PowerUp_FirstPerson_Unlocked,
            GLOBALTYPE.Skill_Pogostick => IntValueFlag.PowerUp_Pogostick_Unlocked,
            _ => IntValueFlag.None,
        };
        if (flag == IntValueFlag.None)
            Log.WriteError($"Unknown powerUpType {powerUpType:D}");
        return flag;
    }
}
