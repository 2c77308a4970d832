/*
 * Keeps the chest economy in saved integers: one slot, one opening time and a count per queued
 * kind. AddNewChest fills an empty slot or raises a count, and PutInSlot starts the timer. Once
 * that is due, TryOpenSlotOneChest empties or refills the slot and returns the kind that was in
 * it, which the caller hands to OpenChest to draw and grant the rewards. OpenChest touches neither
 * slot nor timer, so mission rewards can call it directly.
 */
using Structs;
using static GubboRun.Game.Analytics;

namespace GubboRun.Game;

// One chest at a time waits out its timer in the slot; the others queue by kind.
public partial class DataHandler
{
    /// <summary>
    /// The order is the priority: TryOpenSlotOneChest takes the first kind here with a count above
    /// zero.
    /// </summary>
    static readonly GLOBALTYPE[] ChestQueuesBestFirst = [GLOBALTYPE.Chest_Best, GLOBALTYPE.Chest_Better, GLOBALTYPE.Chest_Good];

    /// <summary>When the slotted chest may be opened, in UTC seconds.</summary>
    public int ChestTimerOpeningSeconds
    {
        get => userData.getInt(IntValues.Chest_Timer_Seconds);
        set => userData.setInt(IntValues.Chest_Timer_Seconds, value);
    }

    static CurrenciesAsset Currencies => ResLoad.instance.currenciesAsset;

    public int GetChestCount(GLOBALTYPE chestType)
    {
        var queue = GetChestTypeSaveValue(chestType);
        return queue == IntValues.None ? 0 : userData.getInt(queue);
    }

    public GLOBALTYPE GetSlotChestType(int slotIndex) => (GLOBALTYPE)userData.getInt(GetSlotSaveValue(slotIndex));

    /// <summary>Slots the chest, or queues it when the slot is taken. A kind without a queue is then lost.</summary>
    public void AddNewChest(GLOBALTYPE chestType, CHEST_GAIN_REASON reason)
    {
        if (IsChestTypeValid(GetSlotChestType(0)))
        {
            var queue = GetChestTypeSaveValue(chestType);
            if (queue == IntValues.None)
                return;

            userData.modifyInt(queue, 1);
            Report.ChestGained(chestType, reason);
        }
        else if (IsChestTypeValid(chestType))
        {
            Report.ChestGained(chestType, reason);
            PutInSlot(chestType);
        }
    }

    /// <summary>Takes the slotted chest out if it is due, for the caller to open, and moves the best queued one up.</summary>
    public GLOBALTYPE TryOpenSlotOneChest()
    {
        if (Tools.getSecondsSinceEpoch() < ChestTimerOpeningSeconds)
            return GLOBALTYPE.None;

        var taken = GetSlotChestType(0);
        if (!IsChestTypeValid(taken))
        {
            Log.WriteError($"Tried to open invalid chestType. Type was: {taken}");
            return GLOBALTYPE.None;
        }

        // Array.Find gives the enum's default when every queue is empty, so this relies on None
        // being the zero value.
        var next = Array.Find(ChestQueuesBestFirst, kind => GetChestCount(kind) > 0);
        if (next != GLOBALTYPE.None)
            userData.modifyInt(GetChestTypeSaveValue(next), -1);
        // With None this empties the slot and leaves the old, already due time in place; the next
        // chest slotted sets a new one.
        PutInSlot(next);
        return taken;
    }

    public void SkipChestTimer() => ChestTimerOpeningSeconds = Tools.getSecondsSinceEpoch() - 1;

    /// <summary>Draws a chest's contents, grants them and returns them for showing.</summary>
    public Value[] OpenChest(GLOBALTYPE chestType, CHEST_GAIN_REASON reason)
    {
        if (chestType == GLOBALTYPE.None)
            return [];

        var rewards = Currencies.CreateChestRewards(chestType);
        if (rewards.Length == 0)
        {
            Log.WriteError("Failed to create rewards from chest");
            return rewards;
        }

        foreach (var reward in rewards)
        {
            // Under TightEnergy, energy is not granted, yet it stays in the returned array.
            if (reward.Type != GLOBALTYPE.Currency_Energy || !HasFlag(GeneralConfigsAsset.BOOLEANFLAGS.TightEnergy))
                GiveCurrency(reward.Type, reward.Amount, CURRENCY_SOURCE.chest, updateUI: false);
        }

        Report.ChestGained(chestType, reason);
        return rewards;
    }

    void PutInSlot(GLOBALTYPE chestType)
    {
        // The slot is written before the timer starts because ResetChestTimer reads the kind back
        // from it for its report.
        userData.setInt(IntValues.Chest_Slot_1, (int)chestType);
        if (chestType != GLOBALTYPE.None)
            ResetChestTimer();
    }

    void ResetChestTimer()
    {
        ChestTimerOpeningSeconds = Tools.getSecondsSinceEpoch() + Config.ChestTimerInHours * SecondsPerHour;
        Report.ChestStarted(GetSlotChestType(0));
    }

    static bool IsChestTypeValid(GLOBALTYPE chestType) => chestType != GLOBALTYPE.None && Currencies.IsChest(chestType);

    static IntValues GetChestTypeSaveValue(GLOBALTYPE chestType)
    {
        // The queue is found by offset, so both enums must list the chest kinds in the same
        // unbroken order. Chest_Good has offset 0 and gives Good_Chest_Count; a kind one higher
        // gives the value after it.
        if (chestType is >= GLOBALTYPE.Chest_Good and <= GLOBALTYPE.Chest_Best)
            return IntValues.Good_Chest_Count + (chestType - GLOBALTYPE.Chest_Good);

        Log.WriteError($"Unknown chest type {chestType:D}");
        return IntValues.None;
    }

    static IntValues GetSlotSaveValue(int slotIndex)
    {
        if (slotIndex == 0)
            return IntValues.Chest_Slot_1;

        Log.WriteError($"Invalid slotIndex {slotIndex}");
        return IntValues.None;
    }
}
