/*
 * Draws the bonus offers, one for each kind of run, and words them for display.
 * CheckBonusCharacters compares the run count stored in an offer with the current one, and on a
 * difference puts in a blank offer that RandomizeBonuses and RandomizeCharacters then fill. Both
 * write to the same entries by position, which is what pairs a bonus with a character. An entry
 * stores only an index into the configured bonuses, so GetBonusText looks up type and value at
 * each call. Until the first check there is no offer and the texts are empty.
 */
using static GubboRun.Game.GeneralConfigsAsset;
using static GubboRun.Game.UiCanvas_CharacterSelect;

namespace GubboRun.Game;

// Before each run three characters are offered with a bonus. Missions and free runs (mission type None) have an offer each.
public partial class Main
{
    const int OfferedBonuses = 3;

    [NotCopied]
    public CurrentRunBonuses? CurrentMissionBonusCharacters;

    [NotCopied]
    public CurrentRunBonuses? CurrentFreeRunBonusCharacters;

    /// <summary>
    /// Offers refer to these by index, so a changed order gives an existing offer other bonuses.
    /// </summary>
    static RunBonus[] ConfiguredBonuses => ResLoad.instance.GeneralConfigs.runBonuses.runBonuses;

    /// <summary>Draws a new offer if a run has been played since the last one.</summary>
    public void CheckBonusCharacters(Enums.MissionType missionType)
    {
        int runs = (int)UserDataInstance.getStat(RUNTIMESTAT.CountRuns);
        // A reference to the field itself, so that the assignment below replaces the stored offer.
        // A missing offer never equals the run count and is therefore drawn.
        ref var offer = ref BonusOfferFor(missionType);
        if (offer?.BonusesRunCount == runs)
            return;

        // Has to be stored before the two draws, because they fetch the entries through the field.
        offer = new CurrentRunBonuses
        {
            BonusesRunCount = runs,
            BonusCharacters = [.. Enumerable.Range(0, OfferedBonuses).Select(_ => new BonusCharacters())],
        };
        RandomizeBonuses(missionType, OfferedBonuses);
        RandomizeCharacters(missionType, OfferedBonuses);
    }

    public string GetBonusText(Enums.MissionType missionType, int bonusIndex)
    {
        // Negative only when there is no offer; the index itself is not checked and must lie
        // within the entries.
        int value = GetBonusValue(missionType, bonusIndex);
        if (value < 0)
            return "";

        return ConfiguredBonuses[BonusEntries(missionType)[bonusIndex].RunBonusIndex].RunBonusType switch
        {
            Enums.RunBonusType.Coins => $"x{value} Coins",
            Enums.RunBonusType.MagnetDuration => $"x{value} Magnet\nDuration",
            Enums.RunBonusType.HighJumpDuration => $"x{value} High Jump\nDuration",
            Enums.RunBonusType.Attack => $"{value} Extra\nSwords",
            Enums.RunBonusType.EnergyGain => $"x{value} Energy\nGain",
            Enums.RunBonusType.StuntScore => $"x{value} Stunt\nScore",
            Enums.RunBonusType.DoubleCoinsDuration => $"x{value} Double Coin\nDuration",
            Enums.RunBonusType.FirstPersonDuration => $"x{value} First Person\nDuration",
            _ => "",
        };
    }

    public string GetBonusText(Enums.MissionType missionType, Enums.Character currentCharacter)
    {
        // A character outside the offer gives -1 and so an empty text.
        int index = Array.FindIndex(BonusEntries(missionType), entry => entry.BonusCharacter == currentCharacter);
        return index < 0 ? "" : GetBonusText(missionType, index);
    }

    ref CurrentRunBonuses? BonusOfferFor(Enums.MissionType missionType) =>
        ref missionType == Enums.MissionType.None ? ref CurrentFreeRunBonusCharacters : ref CurrentMissionBonusCharacters;

    /// <summary>
    /// An empty array stands in for a missing offer, so searches simply find nothing.
    /// </summary>
    BonusCharacters[] BonusEntries(Enums.MissionType missionType) => BonusOfferFor(missionType)?.BonusCharacters ?? [];

    bool IsBonusCharacterUnlocked(Enums.MissionType missionType, int index) =>
        BonusOfferFor(missionType)?.BonusCharacters[index].BonusCharacter is { } character and not Enums.Character.None
        && DataHandler.instance.IsCharacterUnlocked(character);

    int GetBonusValue(Enums.MissionType missionType, int index)
    {
        if (BonusOfferFor(missionType) is not { } offer)
            return -1;

        var bonus = ConfiguredBonuses[offer.BonusCharacters[index].RunBonusIndex];
        // Unlocked characters get the basic value and the others the improved one. This is decided
        // at each call, so unlocking a character changes the text of a standing offer. Fractions
        // are cut off: 2.5 shows as 2.
        return (int)(IsBonusCharacterUnlocked(missionType, index) ? bonus.BasicValue : bonus.ImprovedValue);
    }

    void RandomizeBonuses(Enums.MissionType missionType, int maxBonuses)
    {
        var entries = BonusEntries(missionType);
        // Holds indexes into the configured bonuses. One leaves after every draw, accepted or not,
        // so no index comes up twice and the loop ends even if too few bonuses are available.
        var candidates = Enumerable.Range(0, ConfiguredBonuses.Length).ToList();
        int chosen = 0;
        for (int draw = 0; chosen < maxBonuses && candidates.Count > 0; draw++)
        {
            // Coins are the bonus that players want most, so they get an extra even chance in every draw but the second.
            int position = RandomGenerator.Range(0, candidates.Count - 1);
            // A position among the candidates and not a configured index: with candidates 0, 2, 4
            // and 5 and coins configured at 4, this is 2. It is -1 once no coin bonus is left.
            int coins = candidates.FindIndex(index => ConfiguredBonuses[index].RunBonusType == Enums.RunBonusType.Coins);
            // Looks only at the entries filled so far. It matters when several configured bonuses
            // give coins, since the others are still candidates after one is chosen.
            bool coinsChosen =
                entries.Take(chosen).Any(entry => ConfiguredBonuses[entry.RunBonusIndex].RunBonusType == Enums.RunBonusType.Coins);
            if (!coinsChosen && draw != 1 && RandomGenerator.Range(0, 1) == 1 && coins >= 0)
                position = coins;

            // A rejected candidate uses up a draw but no entry, so the second draw does not have
            // to fill the second entry.
            if (IsBonusAvailable(ConfiguredBonuses[candidates[position]], missionType))
                entries[chosen++].RunBonusIndex = candidates[position];
            candidates.RemoveAt(position);
        }
    }

    static bool IsBonusAvailable(RunBonus bonus, Enums.MissionType missionType) =>
        DataHandler.instance.GetCompletedMissionsCount() >= bonus.AvailableAfterMission
        && (missionType == Enums.MissionType.None ? bonus.AvailableInFreeRun : bonus.AvailableInMissions);

    /// <summary>First a locked character and then an unlocked one, where any qualifies; then anyone else.</summary>
    void RandomizeCharacters(Enums.MissionType missionType, int maxCharacters)
    {
        var data = DataHandler.instance;
        var entries = BonusEntries(missionType);
        // A copy, so the configuration keeps its list. All three passes take from it, which keeps
        // a character from being offered twice.
        var remaining = ResLoad.instance.GeneralConfigs.characterUnlocks.unlockValues.ToList();
        int chosen = 0;

        void DrawUntilOffered(Predicate<CharacterUnlockValues> belongs, int wanted)
        {
            var pool = remaining.FindAll(belongs);
            // Counted from what is already chosen and capped at the total. With three places and
            // one hit in each of the first two passes, the goals are 1, 2 and 3; if the first
            // finds nobody, the last fills two places.
            int goal = Math.Min(chosen + wanted, maxCharacters);
            while (chosen < goal && pool.Count > 0)
            {
                var drawn = pool[RandomGenerator.Range(0, pool.Count - 1)];
                pool.Remove(drawn);
                remaining.Remove(drawn);
                // Someone whose mission level is not reached yet is dropped for the later passes
                // too, without using a place.
                if (data.GetCompletedMissionsCount() >= drawn.RunBonusAvailabilityLevel)
                    entries[chosen++].BonusCharacter = drawn.characterType;
            }
        }

        DrawUntilOffered(character => !data.IsCharacterUnlocked(character.characterType), 1);
        DrawUntilOffered(character => data.IsCharacterUnlocked(character.characterType), 1);
        DrawUntilOffered(_ => true, maxCharacters);
    }
}
