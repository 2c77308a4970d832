/*
 * Books mission items and letters, and names the place on the HUD that they fly to. Grant calls
 * GrantMissionItem or GrantLetter; both raise the item statistic and return a HudFlight.
 * HandleMissionReward chooses the meter and the amount by mission type, while letters fill the
 * open slots of the mission's word instead. GiveReward calls ShowMissionItemCount afterwards, when
 * the statistic includes the new item.
 */
using Enums;

namespace GubboRun.Game;

public partial class Collectable
{
    /// <summary>A little over one, so that rounding cannot leave the meter short after the last item.</summary>
    const float FullMeter = 1.001f;

    static int MissionTarget => DataHandler.instance.GetMissionTargetValue(Run.CurrentMissionIndex);

    static UiCanvas_GamePlay? OpenHud => GUIPanels.instance.GetInstance<UiCanvas_GamePlay>();

    public void HandleMissionReward()
    {
        // Apart from the timed refill, which adds a configured amount, an item adds its share of a
        // full meter. With a target of 20 that is 1.001 / 20 = 0.05005, so twenty items reach
        // 1.001. Collect and Grind divide by the saved value plus the target: 5 saved and a target
        // of 15 give the same share.
        var (meter, value) = Run.MissionType switch
        {
            MissionType.Refill_Timed => (EnergyType.Mission_Refill_Timed, ResLoad.instance.GeneralConfigs.EnergyFromBattery),
            MissionType.Collect or MissionType.Grind =>
                (EnergyType.Mission_Collect, FullMeter / (Run.GrindMissionSavedTargetValue + MissionTarget)),
            _ => (EnergyType.Mission_Run, FullMeter / MissionTarget),
        };
        // The share is worked out before this progress is recorded, so the update cannot change
        // it.
        if (Run.MissionType == MissionType.Grind)
            DataHandler.instance.UpdateMissionProgress(Run.CurrentMissionIndex, 1, false);
        Meters.AddToEnergyValue(meter, value, false);

        // Without an open gameplay canvas the meter still counts; only the drawing is skipped.
        if (Run.PlayMode == PLAYMODE.mission && OpenHud is { } hud)
        {
            var collected = Meters.GetRuntimeEnergy(EnergyType.Mission_Collect);
            hud.UpdateBarFill(meter, collected.curValueFloat, collected.winGameAmount);
        }

        if (CollectableType == LaneObjectType.Collectable_WaterBottle)
            Drink(Level.MainCharacterController);
    }

    static void Drink(MainCharacterController player)
    {
        player.MyAnimator.SetTrigger("DrinkWater");
        // The bottle has to stay the first child of the left hand. It is shown for as long as the
        // drinking clip lasts.
        var bottle = player.LeftHand.GetChild(0).SceneObject;
        bottle.SetActive(true);
        GameUtil.DisableObjectAfterDuration(bottle, player.MyAnimator.GetAnimationClipLength("Super_Gub_Drink_Water"));
    }

    static void ShowMissionItemCount()
    {
        // The text adds the saved items to those of this run: 12 saved and 3 collected show as 15.
        if (Run.MissionType is MissionType.Collect or MissionType.Grind && OpenHud is { } hud)
            hud.UpdateTargetText(
                Run.GrindMissionSavedTargetValue + RuntimeStatisticsBase.Get(RUNTIMESTAT.CountMissionItemCollected), MissionTarget);
    }

    static RectTransform MissionItemCounter()
    {
        switch (Run.MissionType)
        {
            case MissionType.Refill_Timed:
                return Hud.MissionRefillTimedBarIcon.RectTransform;
            case MissionType.Collect or MissionType.Grind:
                return Hud.MissionCollectTargetIcon.RectTransform;
            case MissionType.Collect_Letters:
                return Hud.LetterBoxesLayout;
            default:
                // A mission type without a case is logged, but the item still gets a place to fly
                // to.
                Log.WriteError("flyAnimationTarget not set for mission " + Run.MissionType);
                return Hud.MissionCollectTargetIcon.RectTransform;
        }
    }

    HudFlight GrantMissionItem()
    {
        RuntimeStatisticsBase.Add(RUNTIMESTAT.CountMissionItemCollected, 1);
        HandleMissionReward();
        return new HudFlight(Transform, MissionItemCounter());
    }

    HudFlight GrantLetter()
    {
        // Counts each letter picked up, even one that fills no slot.
        RuntimeStatisticsBase.Add(RUNTIMESTAT.CountMissionItemCollected, 1);

        // Like the meters, the word stands still for a dead runner: a late letter would win a run that is also being lost.
        if (Level.MainCharacterController.State != MainCharacterController.CharacterState.Dead)
            FillFirstOpenSlot(GameUtil.GetCurrentMission!.GetNextTargetString());
        Hud.UpdateCollectedLetters(Meters.lettersCollected.ToString());
        Level.CheckLettersFromBlocks(Get<LaneObject>());
        return new HudFlight(Transform, Hud.LetterBoxesLayout);
    }

    void FillFirstOpenSlot(string word)
    {
        // One pick-up fills one slot at most. In BOOK with the first O already in, the next O
        // skips index 1 and fills index 2; a further O changes nothing. The slots are indexed like
        // the word, so there must be at least as many of them as letters.
        for (var i = 0; i < word.Length; i++)
        {
            if (word[i] != letter || Meters.lettersCollected[i] == letter)
                continue;

            // The slot and the remaining letters are brought up to date before the win check runs.
            Meters.lettersCollected[i] = letter;
            Meters.lettersLeft.Remove(letter);
            Meters.CheckMissionWinLose(EnergyType.Mission_Collect_Letters);
            return;
        }
    }
}
