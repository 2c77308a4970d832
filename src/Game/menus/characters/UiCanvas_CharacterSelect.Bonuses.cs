/*
 * Handles the envelopes on the bonus tiles. The bonuses live in Main, one set for free runs and
 * one for missions, and tile and slot are matched by index. Opening marks the slot, starts the
 * envelope clip and schedules the text to appear when the longest clip ends; without a clip the
 * bonus is revealed at once. Because the open mark is kept in the slot, a rebuilt screen can
 * reveal it again without the animation.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UiCanvas_CharacterSelect
{
    const string EnvelopeClip = "character_bonus_letter_Open";

    /// <summary>The bonuses on offer for the next run.</summary>
    public class CurrentRunBonuses
    {
        /// <summary>The saved run count at which they were drawn.</summary>
        public int BonusesRunCount;

        public BonusCharacters[] BonusCharacters = [];
    }

    public struct BonusCharacters
    {
        public Enums.Character BonusCharacter;
        public int RunBonusIndex;

        /// <summary>Its envelope has been opened.</summary>
        public bool Open;

        public bool CharacterUnlockedForRun;
    }

    CurrentRunBonuses? currentBonuses =>
        missionType == Enums.MissionType.None ? Main.instance.CurrentFreeRunBonusCharacters : Main.instance.CurrentMissionBonusCharacters;

    BonusCharacters[] Slots => currentBonuses?.BonusCharacters ?? [];

    /// <summary>
    /// Opens each envelope, or only the one whose slot number is in the argument; the argument is
    /// ignored when all are opened. One delayed call, timed by the longest clip, serves all of
    /// them.
    /// </summary>
    public void OpenRuntimeBonus(string? arg, bool openAll)
    {
        if (currentBonuses is null)
        {
            Log.WriteError("Bonuses missing");
            return;
        }

        // The row ends at the first slot without a character, so there can be fewer tiles than slots.
        var tiles = BonusTiles;
        float clipSeconds = 0f;
        for (int slot = 0; slot < Math.Min(Slots.Length, tiles.Length); slot++)
        {
            if (openAll || (TryParse(arg, out int wanted) && wanted == slot))
                clipSeconds = MathF.Max(clipSeconds, OpenEnvelope(tiles[slot], slot));
        }

        if (clipSeconds > 0f)
            CallLater(nameof(CheckBonusTexts), clipSeconds);
    }

    public void CheckBonusTexts()
    {
        // The call is delayed, so the panel may already be closing when it arrives.
        if (isClosing)
            return;

        foreach (var (slot, tile) in Slots.Zip(BonusTiles))
        {
            if (!slot.Open)
                continue;
            tile.BonusText!.Show();
            // From here on a refresh of the tiles may reveal this bonus itself.
            tile.BonusOpening = false;
        }
    }

    /// <summary>
    /// When no slot matches, the search returns a default slot whose flag is false, so a character
    /// outside the bonuses counts as locked.
    /// </summary>
    bool IsBonusCharacterUnlockedForTheRun(Enums.Character character) =>
        Array.Find(Slots, slot => slot.BonusCharacter == character).CharacterUnlockedForRun;

    /// <summary>Returns the length of the clip that it started, if any.</summary>
    float OpenEnvelope(CharacterTemplate tile, int slot)
    {
        tile.BonusText!.Text = Main.instance.GetBonusText(missionType, slot);
        if (Slots[slot].Open)
            return 0f;

        // This writes into the array that Main holds, not a copy, so the envelope stays open when
        // the screen is left and opened again.
        Slots[slot].Open = true;
        // While this is true the refresh leaves the tile alone, so the envelope isn't hidden in
        // the middle of its clip.
        tile.BonusOpening = tile.EnvelopeOpenAnimation.Exists && tile.EnvelopeOpenAnimation.Play(EnvelopeClip);
        if (tile.BonusOpening)
            return tile.EnvelopeOpenAnimation!.Length(EnvelopeClip);
        RevealBonus(tile, slot);
        return 0f;
    }

    void RevealBonus(CharacterTemplate tile, int slot)
    {
        tile.BonusText!.Text = Main.instance.GetBonusText(missionType, slot);
        tile.HiddenBonusGameObject!.SetActive(false);
        tile.BonusText.Show();
    }
}
