/*
 * Keeps the player's choice of character, unlocks and worn accessories in userData, while
 * conditions, prices and save slots come from the character and accessory assets. An unlock first
 * checks that the item is still locked, then tests its condition, which may spend currency, and
 * only then saves the flag. Equipping needs both the character and the accessory to be unlocked.
 * Changes to the selected character or its outfit are also reported to analytics.
 */
using static GubboRun.Game.Analytics;

namespace GubboRun.Game;

// Choosing, unlocking and dressing the characters. A costume shares the unlock of the character that it copies.
public partial class DataHandler
{
    public Enums.Character SelectedCharacter
    {
        get
        {
            // A stored number outside the valid characters, such as 0 in a save without a choice,
            // is replaced by Gubbo in the save too, so reading this property can write.
            int stored = userData.getInt(IntValues.CurrentCharacter);
            if (IsCharacterNumber(stored))
                return (Enums.Character)stored;

            userData.setInt(IntValues.CurrentCharacter, (int)Enums.Character.Gubbo);
            return Enums.Character.Gubbo;
        }
        set
        {
            // Choosing the same character again neither writes nor reports.
            if (userData.getInt(IntValues.CurrentCharacter) == (int)value)
                return;

            userData.setInt(IntValues.CurrentCharacter, (int)value);
            Report.SetUserPropertyString(USER_PROPERTY.current_character, GetCharacterString(value));
        }
    }

    static CharacterInfoAsset Characters => ResLoad.instance.characterInfoAsset;

    static AccessoriesAsset Accessories => ResLoad.instance.accessoriesAsset;

    public string GetCharacterString(Enums.Character character) => GetCharacterString(character, GetCharactersEquippedAccessory(character));

    /// <summary>
    /// Tindra with a Crown gives "Tindra_Crown", and without an accessory just "Tindra".
    /// </summary>
    public string GetCharacterString(Enums.Character character, Enums.AccessoryType accessory) =>
        accessory == Enums.AccessoryType.None ? character.ToString() : $"{character}_{accessory}";

    public bool IsCharacterUnlocked(Enums.Character character)
    {
        var original = OriginalOf(character);
        // The hero needs no saved flag. A costume is looked up under its original, so costumes of
        // the hero count as unlocked too.
        return original == Enums.Character.Gubbo || userData.getIntFlag(Characters.GetCharacterUnlockSaveValue(original));
    }

    public bool IsCharacterAvailable(Enums.Character character) => true;

    /// <summary>Unlocks a character on its own condition, paying if that is a price. Only the debug reason skips the condition.</summary>
    public bool TryToUnlockCharacter(Enums.Character character, CHARACTER_UNLOCK_REASON reason)
    {
        if (reason != CHARACTER_UNLOCK_REASON.debug_window)
        {
            // The order matters: MeetUnlockCondition may take payment, so it must not run for a
            // character that is already unlocked.
            if (IsCharacterUnlocked(character) || MeetUnlockCondition(character) is not { } met)
                return false;
            // The condition that was met replaces the caller's reason, and it decides below
            // whether the free stunts are given.
            reason = met;
        }

        userData.setIntFlag(Characters.GetCharacterUnlockSaveValue(character), true);

        // After a purchase the stunt screen offers the first stunt, for nothing.
        if (reason != CHARACTER_UNLOCK_REASON.coins)
            UnlockAllFreeStuntsForCharacter(character);
        Report.CharacterUnlocked(character, reason);
        return true;
    }

    /// <summary>Counts neither the hero nor the characters that are only lent for a run.</summary>
    public int GetUnlockedCharacterCount()
    {
        int count = 0;
        for (var character = Enums.Character.Tindra; character < Enums.Character.COUNT; character++)
        {
            // Reads the character's own flag, because IsCharacterUnlocked would answer for the
            // original and count a costume of the hero as unlocked.
            if (Characters.GetCharacterUnlockType(character) != Enums.UnlockType.OnlySingleRun
                && userData.getIntFlag(Characters.GetCharacterUnlockSaveValue(character)))
            {
                count++;
            }
        }

        return count;
    }

    public bool IsAccessoryUnlocked(Enums.AccessoryType accessoryType) =>
        accessoryType == Enums.AccessoryType.None || userData.getIntFlag(Accessories.GetAccessoryUnlockSaveValue(accessoryType));

    public bool TryUnlockAccessory(Enums.AccessoryType accessoryType)
    {
        // COUNT and above are turned away before any save slot is looked up. None counts as
        // unlocked, so it returns false here as well.
        if (accessoryType >= Enums.AccessoryType.COUNT || IsAccessoryUnlocked(accessoryType))
            return false;

        int price = Accessories.GetAccessoryUnlockPrice(accessoryType);
        // The unlock type gives the price its unit: 3600 means an hour since first launch, 3600
        // completed missions or 3600 coins. The coin case spends as it tests, so evaluate this
        // only once for each attempt. Types not listed, such as Tokens, cannot be earned here.
        bool earned = Accessories.GetAccessoryUnlockType(accessoryType) switch
        {
            Enums.UnlockType.TimeInSeconds => getSecondsSinceFirstLaunch() >= price,
            Enums.UnlockType.CompleteMissions => GetCompletedMissionsCount() >= price,
            Enums.UnlockType.MysteryUnlock => true,
            Enums.UnlockType.Coins => TrySpendCoins(price, CURRENCY_SINK.unlock_accessory),
            _ => false,
        };
        if (earned)
            userData.setIntFlag(Accessories.GetAccessoryUnlockSaveValue(accessoryType), true);
        return earned;
    }

    /// <summary>Whether the accessory suits the character is for the caller to check.</summary>
    public bool TrySetCharacterEquippedAccessory(Enums.Character character, Enums.AccessoryType accessoryType)
    {
        // None always passes the accessory test, which is how an accessory is taken off.
        if (!IsCharacterUnlocked(character) || !IsAccessoryUnlocked(accessoryType))
            return false;

        var slot = Characters.GetCharacterAccessoryEquippedSaveValue(character);
        // Compared before the write, since afterwards the slot would always equal the new value.
        bool changed = userData.getInt(slot) != (int)accessoryType;
        userData.setInt(slot, (int)accessoryType);
        if (changed && character == SelectedCharacter)
            Report.SetUserPropertyString(USER_PROPERTY.current_character, GetCharacterString(character));
        return true;
    }

    /// <summary>
    /// A default accessory from the asset wins over the saved one and needs no unlock. Otherwise a
    /// locked character wears None, whatever its slot holds.
    /// </summary>
    public Enums.AccessoryType GetCharactersEquippedAccessory(Enums.Character character)
    {
        var info = Characters.GetCharacterInfo(character);
        if (info.defaultAccessory is not (Enums.AccessoryType.None or Enums.AccessoryType.COUNT))
            return info.defaultAccessory;
        return IsCharacterUnlocked(character)
            ? (Enums.AccessoryType)userData.getInt(info.AccessoryEquippedSaveValue)
            : Enums.AccessoryType.None;
    }

    /// <summary>The reason to report, or null when the condition is not met.</summary>
    CHARACTER_UNLOCK_REASON? MeetUnlockCondition(Enums.Character character)
    {
        int price = Characters.GetCharacterUnlockPrice(character);
        // Each guard runs only when its type matches, so at most one currency is charged, and a
        // failed payment falls through to null. Types without a case here, such as MysteryUnlock,
        // also give null.
        return Characters.GetCharacterUnlockType(character) switch
        {
            Enums.UnlockType.Tokens when TrySpendCharactTokens(price) => CHARACTER_UNLOCK_REASON.tokens,
            Enums.UnlockType.TimeInSeconds when getSecondsSinceFirstLaunch() >= price => CHARACTER_UNLOCK_REASON.timer,
            Enums.UnlockType.CompleteMissions when GetCompletedMissionsCount() >= price => CHARACTER_UNLOCK_REASON.mission_reward,
            Enums.UnlockType.Coins when TrySpendCoins(price, CURRENCY_SINK.unlock_character) => CHARACTER_UNLOCK_REASON.coins,
            _ => null,
        };
    }

    /// <summary>
    /// Accepts 1 to 11; None (0) and COUNT (12) are markers, not characters.
    /// </summary>
    static bool IsCharacterNumber(int number) => number is > (int)Enums.Character.None and < (int)Enums.Character.COUNT;

    static Enums.Character OriginalOf(Enums.Character character) => ResLoad.instance.GetCharacterOriginalType(character);
}
