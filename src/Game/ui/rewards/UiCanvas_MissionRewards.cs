/*
 * Loads a chest model, plays its opening on a tap, and grants or only shows the rewards. init
 * starts LoadChest through Setup; PanelClicked then starts OpenChest, which ends in
 * ShowAndClaimRewards, where the claim type decides whether player data changes. The flags
 * chestLoaded, OpeningChest and ChestOpen carry the state between taps and the two routines.
 * closing stops those routines and destroys the detached cameras, and destroyed brings the top bar
 * up to date.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>The chest screen: one tap opens the chest and lays out its rewards, the next one closes the screen.</summary>
public class UiCanvas_MissionRewards : GUIPanel
{
    const string ChestFolder = "Prefabs/Misc/Chests/";
    const float OpeningSeconds = 1.09f;
    const int FirstRowTiles = 5;

    public Transform PanelCamera = null!;
    public Transform ChestCamera = null!;
    public Transform ChestHolder = null!;
    public RewardTemplate RewardTemplate = null!;
    public RectTransform Rewards = null!;
    public RectTransform Rewards_2 = null!;
    /// <summary>
    /// Set when loading has ended, even if it failed; loadedChest tells the two cases apart.
    /// </summary>
    public bool chestLoaded;
    public bool OpeningChest;
    public bool ChestOpen;

    ChestClaimType claimType;
    Structs.Value[] extraRewards = [];
    RoutineHandle loadChestHandle;
    RoutineHandle OpenChestHandle;
    Transform? loadedChest;
    bool energyWasShown;

    public enum ChestClaimType
    {
        None = 0,

        /// <summary>The screen claims the next mission and grants its chest.</summary>
        CompletedMission = 1,

        /// <summary>The screen opens the chest in the slot and grants what is in it.</summary>
        SlotChest = 2,

        /// <summary>The screen only shows rewards that the caller has granted.</summary>
        ExtraChest = 3,
    }

    public static object?[] GetArgs(ChestClaimType type, GLOBALTYPE chestType, Structs.Value[]? rewards) => [type, chestType, rewards];

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        // Taken at opening, so that destroyed brings the energy counter back only if it was
        // visible before.
        energyWasShown = TopBar.EnergyHolder.SceneObject.ActiveSelf;
        // Matches only three arguments in the order that GetArgs builds, though the rewards may be
        // null. Setup starts the load, and PanelClicked ignores taps until that has ended.
        if (args is [ChestClaimType type, GLOBALTYPE chestType, var rewards])
            Setup(type, chestType, rewards as Structs.Value[]);

        PanelCamera.DetachInPlace();
        ChestCamera.DetachInPlace();
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_AvailableChests);
    }

    public void Setup(ChestClaimType type, GLOBALTYPE chestType, Structs.Value[]? rewards)
    {
        claimType = type;
        // Rewards passed in are kept for an ExtraChest alone. The other claim types work theirs
        // out when the chest opens.
        if (type == ChestClaimType.ExtraChest && chestType != GLOBALTYPE.None && rewards is not null)
            extraRewards = rewards;
        loadChestHandle = Scheduler.Shared.Run(LoadChest(chestType));
    }

    public void PanelClicked()
    {
        // Taps are dropped while the model loads and while the chest opens, so the opening is not
        // started a second time over itself.
        if (!chestLoaded || OpeningChest)
            return;

        // A chest that failed to load cannot be opened, but the screen can still be left.
        if (ChestOpen || !loadedChest.Exists)
        {
            Panels.CloseGUIPanel(GUIPANEL.UiCanvas_MissionRewards);
            Panels.GetInstance<UiCanvas_MissionJournal>()?.ChestOpeningClosed();
        }
        else
        {
            OpenChestHandle = Scheduler.Shared.Run(OpenChest());
        }
    }

    public Routine LoadChest(GLOBALTYPE chestType)
    {
        // The enum member's name is the asset's name: Chest_Good loads
        // "Prefabs/Misc/Chests/Chest_Good". Renaming a member means renaming its asset too.
        var load = UiAssets.LoadAsync(ChestFolder + chestType);
        while (!load.isDone)
            yield return Wait.Frame;

        loadedChest = load.transform?.CopyUnder(ChestHolder);
        if (loadedChest is null)
            Log.WriteError($"Failed to load chest with type: {chestType}");
        chestLoaded = true;
    }

    public Routine OpenChest()
    {
        if (claimType == ChestClaimType.None)
            yield break;

        OpeningChest = true;
        yield return Wait.Frame;

        if (loadedChest!.Get<Animator>() is { } animator)
        {
            animator.SetTrigger("Open");
            yield return Wait.Frame;
            // The claim waits for the animation. If closing kills the routine before this wait is
            // over, nothing has been granted yet.
            yield return Wait.Seconds(OpeningSeconds);
            yield return Wait.Frame;
            ShowAndClaimRewards();
        }

        OpeningChest = false;
        ChestOpen = true;
    }

    public void ShowAndClaimRewards()
    {
        switch (claimType)
        {
            case ChestClaimType.ExtraChest:
                ShowGrantedRewards();
                break;
            case ChestClaimType.SlotChest:
                OpenSlotChest();
                break;
            case ChestClaimType.CompletedMission:
                ClaimMissionChest();
                break;
            default:
                Log.WriteError($"Unknow claimType {claimType}");
                break;
        }

        // Comes after the switch, so that the counter takes in coins granted just above.
        TopBar.UpdateCoinsText(true);
    }

    protected override void closing()
    {
        // Both routines run on the shared scheduler, so they are stopped by hand before the screen
        // goes.
        loadChestHandle.Kill();
        OpenChestHandle.Kill();
        PanelCamera.DestroyObject();
        ChestCamera.DestroyObject();
    }

    protected override void destroyed()
    {
        // The top bar is left alone while the game quits and in game states other than these two.
        if (MainBase.quitting || RunStats.GameState is not (GAMESTATE.MainMenu or GAMESTATE.MissionArea))
            return;

        TopBar.EnableDisableResources(true);
        TopBar.UpdateCoinsText(true);
        TopBar.UpdateEnergyText();

        // The screen below is not shown anew, so nothing else would bring the counter back.
        if (energyWasShown)
            TopBar.SetEnergyVisible(true);
    }

    void ShowGrantedRewards()
    {
        foreach (var reward in extraRewards)
        {
            // An energy reward gets no tile while the TightEnergy flag is on.
            if (reward.Type != GLOBALTYPE.Currency_Energy || !Flag(GeneralConfigsAsset.BOOLEANFLAGS.TightEnergy))
                RewardTemplate.AddTo(Rewards, reward);
        }
    }

    void OpenSlotChest()
    {
        var chest = Data.TryOpenSlotOneChest();
        if (chest == GLOBALTYPE.None)
            Log.WriteError("Failed to open chest");
        else
            GrantContents(chest, Analytics.CURRENCY_SOURCE.chest, Rewards);
    }

    void ClaimMissionChest()
    {
        // The number of claimed missions is also the index of the next one: with 3 claimed, index
        // 3 is the fourth mission. It is read before the claim, which may change the count.
        var index = Data.GetClaimedMissionsCount();
        if (!Data.TryClaimMission(index, false))
            return;

        var mission = StoryMissions[index];
        // The mission's claim counts from 1, so a claim of 1 reads entry 0. The entry must hold
        // exactly one target reward, the chest; otherwise an error is logged and nothing is
        // granted.
        if (mission.MissionRewards[mission.claim - 1].TargetRewards is [var chest])
            GrantContents(chest.RewardType, Analytics.CURRENCY_SOURCE.mission_reward, Rewards_2);
        else
            Log.WriteError("Chest count != 1");
    }

    void GrantContents(GLOBALTYPE chest, Analytics.CURRENCY_SOURCE source, Transform overflowRow)
    {
        // The contents are created once, and the same array feeds both the grant and the tiles, so
        // the player sees what was given.
        var rewards = Loader.currenciesAsset.CreateChestRewards(chest);
        if (rewards is not { Length: > 0 })
        {
            Log.WriteError("Failed to create rewards from chest");
            return;
        }

        for (var i = 0; i < rewards.Length; i++)
        {
            Data.GiveCurrency(rewards[i].Type, rewards[i].Amount, source, true);
            // Of seven rewards, indexes 0 to 4 go to the first row and 5 and 6 to the overflow
            // row. A slot chest passes Rewards for both, so its tiles share one row.
            RewardTemplate.AddTo(i < FirstRowTiles ? Rewards : overflowRow, rewards[i]);
        }
    }
}
