/*
 * Looks up what is configured for each character: save slots, names, icons, sounds, accessories,
 * power-ups, stunts, clips and unlock terms. Nearly everything starts at GetCharacterInfo, which
 * turns the character into an array position, while unlock terms come from a parallel table in the
 * general configuration. Power-ups and stunts are then searched by type within the entry. Player
 * progress is not kept here: callers get the key of a saved value, and pass the current level in
 * when they ask for a price or score.
 */
namespace GubboRun.Game;

/// <summary>The playable characters, in enumeration order from the hero on, and the animation clips of each rig.</summary>
public partial class CharacterInfoAsset : DataAsset
{
    public GLOBALTYPE myType;
    public CharacterInfo[] Characters = [];
    public AnimationClipInfos[] animationClipInfos = [];

    static GeneralConfigsAsset.CharacterUnlocks Unlocks => ResLoad.instance.GeneralConfigs.characterUnlocks;

    /// <summary>
    /// Character 1 is entry 0, so the order of the array must follow the enumeration. None has no
    /// entry and throws here, as it does in the getters built on this.
    /// </summary>
    public CharacterInfo GetCharacterInfo(Enums.Character character) => Characters[(int)character - 1];

    public bool IsCopy(Enums.Character character) => GetCharacterInfo(character).CopyValuesFrom != Enums.Character.None;

    public IntValueFlag GetCharacterUnlockSaveValue(Enums.Character character) => GetCharacterInfo(character).UnlockSaveValue;

    public IntValues GetCharacterAccessoryEquippedSaveValue(Enums.Character character) =>
        GetCharacterInfo(character).AccessoryEquippedSaveValue;

    public IntValues GetCharacterEquippedAccessorySaveValue(Enums.Character character) => GetCharacterAccessoryEquippedSaveValue(character);

    public string GetCharacterName(Enums.Character character) => GetCharacterInfo(character).CharacterName;

    public ResLoad.Images GetCharacterImage(Enums.Character character) => GetCharacterInfo(character).characterIcon;

    public Sprite? GetCharacterIcon(Enums.Character character) => ResLoad.GetImage(GetCharacterImage(character));

    public AsyncLoad GetCharacterIconAsync(Enums.Character character) => ResLoad.GetImageAsync(GetCharacterImage(character));

    public Sprite? GetCharacterLockedIcon(Enums.Character character) => ResLoad.GetImage(GetCharacterInfo(character).characterIconHidden);

    public AudioEffectClips GetCharacterSelectAudio(Enums.Character character) => GetCharacterInfo(character).CharacterSelectAudio;

    public AudioEffectClips GetCharacterSpecialJumpAudio(Enums.Character character) =>
        GetCharacterInfo(character).CharacterSpecialJumpAudio;

    public AudioEffectClips GetCharacterFallAudio(Enums.Character character) => GetCharacterInfo(character).CharacterFallAudio;

    public Enums.AccessoryType[] GetCharacterAccessories(Enums.Character character) => GetCharacterInfo(character).UsableAccessories;

    public int GetCharacterAccessoryCount(Enums.Character character) => GetCharacterAccessories(character).Length;

    public Enums.CharacterRigType GetCharacterRigType(Enums.Character character) => GetCharacterInfo(character).characterRigType;

    /// <summary>
    /// Rig types count from 0, so nothing is subtracted here, unlike for characters and clip types.
    /// </summary>
    public AnimationClipInfos GetAnimationClipInfos(Enums.CharacterRigType rigType) => animationClipInfos[(int)rigType];

    /// <summary>
    /// Two lookups by position: the character's rig selects the set, and the clip type minus one
    /// selects the clip. A set therefore needs its clips in enumeration order without gaps.
    /// </summary>
    public AnimationClip GetAnimationClip(Enums.Character character, Enums.AnimationClipType type) =>
        GetAnimationClipInfos(GetCharacterRigType(character)).animClipInfos[(int)type - 1].animationClip;

    /// <summary>
    /// The unlock table must list the characters in the same order as Characters, since the
    /// position alone connects the two.
    /// </summary>
    public Enums.UnlockType GetCharacterUnlockType(Enums.Character character) => Unlocks.unlockValues[(int)character - 1].UnlockType;

    /// <summary>In coins, tokens, seconds after install or completed missions, by the unlock type.</summary>
    public int GetCharacterUnlockPrice(Enums.Character character)
    {
        var unlock = Unlocks.unlockValues[(int)character - 1];
        // Comes before the override because this figure is a number of missions, which a common
        // price must not replace.
        if (unlock.UnlockType == Enums.UnlockType.CompleteMissions)
            return unlock.UnlockPriceRuntime;
        // Zero counts as an override, and only a negative number turns it off. With a price of
        // 2000, an override of 500 gives 500, 0 gives 0 and -1 gives 2000.
        return Unlocks.allCharacterOverridePrice >= 0 ? Unlocks.allCharacterOverridePrice : unlock.UnlockPrice;
    }

    /// <summary>
    /// The first match wins; -1 means that the character lacks the power-up.
    /// </summary>
    public int GetPowerUpIndex(Enums.Character character, GLOBALTYPE powerUp)
    {
        var powerUps = GetCharacterInfo(character).PowerUps;
        for (int i = 0; i < powerUps.Length; i++)
        {
            if (powerUps[i].PowerUp == powerUp)
                return i;
        }

        return -1;
    }

    /// <summary>The character's own entry; a costume has none.</summary>
    public CharacterPowerUps? FindPowerUp(Enums.Character character, GLOBALTYPE powerUp)
    {
        int index = GetPowerUpIndex(character, powerUp);
        return index < 0 ? null : GetCharacterInfo(character).PowerUps[index];
    }

    public IntValues GetCharacterPowerUpSaveValue(Enums.Character character, GLOBALTYPE powerUp) =>
        FindPowerUp(character, powerUp)?.PowerUpSaveValue ?? IntValues.None;

    /// <summary>
    /// Searches by the object collected on the lane instead of by the power-up's own type.
    /// </summary>
    public IntValues GetCharacterPowerUpSaveValue(Enums.Character character, Enums.LaneObjectType collectableType) =>
        FindPowerUp(character, collectableType)?.PowerUpSaveValue ?? IntValues.None;

    /// <summary>
    /// Translates a collected object into this character's power-up, or None if it has no use for
    /// the object.
    /// </summary>
    public GLOBALTYPE GetCharacterPowerUpTypeWithLaneObject(Enums.Character character, Enums.LaneObjectType collectableType) =>
        FindPowerUp(character, collectableType)?.PowerUp ?? GLOBALTYPE.None;

    /// <summary>A costume performs the stunts of the character that it copies.</summary>
    public Stunt[] GetCharacterStunts(Enums.Character character) =>
        GetCharacterInfo(IsCopy(character) ? GetCharacterInfo(character).CopyValuesFrom : character).Stunts;

    /// <summary>
    /// An unknown stunt gives a fresh blank record and not null, so callers can read it without a
    /// check, but it belongs to no character.
    /// </summary>
    public Stunt GetCharacterStunt(Enums.Character character, Enums.StuntType stuntType) =>
        FindStunt(GetCharacterStunts(character), stuntType) ?? new Stunt();

    /// <summary>
    /// Reads the character's own list without following CopyValuesFrom, unlike GetCharacterStunts.
    /// A stunt missing from that list gives None.
    /// </summary>
    public IntValues GetCharactersStuntLevelSaveValue(Enums.Character character, Enums.StuntType stuntType) =>
        FindStunt(GetCharacterInfo(character).Stunts, stuntType)?.StuntSaveValue ?? IntValues.None;

    public int GetCharacterStuntNextLevelUpgradePrice(Enums.Character character, Enums.StuntType stuntType, int currentLevel)
    {
        var levels = FindStunt(GetCharacterInfo(character).Stunts, stuntType)?.StuntLevels;
        // An entry holds the price of the level after it, so level 0 reads entry 0 for the step to
        // level 1. A level outside the table or a stunt missing from the character's own list
        // gives -1.
        return levels is not null && currentLevel >= 0 && currentLevel < levels.Length ? levels[currentLevel].UpgradePrice : -1;
    }

    public int GetCharacterStuntScore(Enums.Character character, Enums.StuntType stuntType, int currentLevel)
    {
        var levels = FindStunt(GetCharacterStunts(character), stuntType)?.StuntLevels;
        // Scores begin at level 1, so level 0 gives -1 although the table has an entry there for
        // the first price. The stunts of a costume are those of the character it copies.
        return levels is not null && currentLevel >= 1 && currentLevel < levels.Length ? levels[currentLevel].Score : -1;
    }

    CharacterPowerUps? FindPowerUp(Enums.Character character, Enums.LaneObjectType collectableType)
    {
        foreach (var powerUp in GetCharacterInfo(character).PowerUps)
        {
            if (powerUp.CollectableType == collectableType)
                return powerUp;
        }

        return null;
    }

    /// <summary>
    /// Null tells the callers to use their own fallback: a blank stunt, None or -1.
    /// </summary>
    static Stunt? FindStunt(Stunt[] stunts, Enums.StuntType stuntType)
    {
        foreach (var stunt in stunts)
        {
            if (stunt.StuntType == stuntType)
                return stunt;
        }

        return null;
    }
}
