/*
 * Reads, buys and counts stunt levels, which are kept in one userData slot for each stunt of a
 * character. TryUpgradeStunt checks the last level, takes the coins, then raises the level and
 * reports it. The free-stunt methods use that same path, so a free unlock is stored and reported
 * like a bought one.
 */
namespace GubboRun.Game;

// Each character's three stunts are bought and levelled up with coins. Level 0 is locked.
public partial class DataHandler
{
    const int FirstStuntMissionIndex = 2;

    /// <summary>
    /// Opens once three missions are completed, or earlier if the mission with index 2 or a later
    /// one is selected.
    /// </summary>
    public bool IsStuntsAvailable() =>
        GetCompletedMissionsCount() > FirstStuntMissionIndex || SelectedMissionIndex >= FirstStuntMissionIndex;

    public int GetCharacterStuntLevel(Enums.Character character, Enums.StuntType stuntType)
    {
        var slot = Characters.GetCharactersStuntLevelSaveValue(OriginalOf(character), stuntType);
        if (slot != IntValues.None)
            return userData.getInt(slot);

        Log.WriteError("Stunt save value was not set!");
        return 0;
    }

    public bool IsCharacterStuntUnlocked(Enums.Character character, Enums.StuntType stuntType) =>
        GetCharacterStuntLevel(character, stuntType) >= 1;

    public int GetCharacterUnlockedStuntCount(Enums.Character character)
    {
        int count = 0;
        foreach (var stunt in Characters.GetCharacterStunts(character))
        {
            if (IsCharacterStuntUnlocked(character, stunt.StuntType))
                count++;
        }

        return count;
    }

    public int GetUnlockedStuntCount(Enums.Character character) => GetCharacterUnlockedStuntCount(OriginalOf(character));

    public bool TryUpgradeStunt(Enums.Character character, Enums.StuntType stuntType)
    {
        var stunt = Characters.GetCharacterStunt(character, stuntType);
        if (stunt.StuntSaveValue == IntValues.None)
            return false;

        int level = userData.getInt(stunt.StuntSaveValue);
        // With four entries the levels are 0 to 3, so an upgrade from 3 is refused before any
        // coins are taken.
        if (level >= stunt.StuntLevels.Length - 1)
            return false;

        // The entry of the current level holds the price of leaving it: going from 0 to 1 costs
        // the price in entry 0.
        int price = stunt.StuntLevels[level].UpgradePrice;
        if (!TrySpendCoins(price, Analytics.CURRENCY_SINK.upgrade_stunt))
            return false;

        userData.modifyInt(stunt.StuntSaveValue, 1);
        Report.CharacterStuntUpgraded(GetCharacterString(character, Enums.AccessoryType.None), stuntType.ToString(), price, level + 1);
        return true;
    }

    /// <summary>Returns how many stunts it unlocked.</summary>
    public int UnlockAllFreeStuntsForCharacter(Enums.Character character)
    {
        int unlocked = 0;
        foreach (var stunt in Characters.GetCharacterStunts(character))
        {
            // The length test keeps a stunt without levels from being indexed. A price of 0 passes
            // the coin check even with an empty wallet, so the popup for missing coins stays
            // closed.
            bool isFree = stunt.StuntLevels.Length > 0 && stunt.StuntLevels[0].UpgradePrice <= 0;
            if (isFree && !IsCharacterStuntUnlocked(character, stunt.StuntType) && TryUpgradeStunt(character, stunt.StuntType))
                unlocked++;
        }

        return unlocked;
    }

    /// <summary>
    /// Sum is used for its side effect too: it visits each character at once and adds up the new
    /// unlocks. Unlocked stunts are skipped, so a repeated call does no harm to their levels.
    /// </summary>
    public int UnlockAllFreeStunts() => Characters.Characters.Sum(info => UnlockAllFreeStuntsForCharacter(info.Character));

    public void SafetyCheckStuntUnlocks() => UnlockAllFreeStunts();
}
