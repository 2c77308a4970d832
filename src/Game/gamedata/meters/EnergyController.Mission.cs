using Meter = Enums.EnergyType;

namespace GubboRun.Game;

// Setting the meters up for a star, and deciding whether it is won or lost.
public partial class EnergyController
{
    const float Empty = 0;
    const float Full = 1;
    const float CannotLose = -1;

    public static Meter MissionTypeToEnergyType(Enums.MissionType missionType)
    {
        var meter = missionType switch
        {
            Enums.MissionType.Run => Meter.Mission_Run,
            Enums.MissionType.Refill_Timed => Meter.Mission_Refill_Timed,
            Enums.MissionType.Collect or Enums.MissionType.Grind => Meter.Mission_Collect,
            Enums.MissionType.Collect_Letters => Meter.Mission_Collect_Letters,
            Enums.MissionType.Get_StuntPoints => Meter.Mission_Get_StuntPoints,
            _ => Meter.COUNT,
        };
        if (meter == Meter.COUNT)
            Log.WriteError($"Unhandled missionType {missionType:D} {missionType}");
        return meter;
    }

    /// <summary>Called when the level is ready and again for each further star. The power is set only the first time.</summary>
    public void InitMission(Enums.MissionType missionType)
    {
        if (!powerInitComplete)
            InitPower();

        if (missionType == Enums.MissionType.Refill_Timed)
        {
            // The clock wins the mission, and the draining bar can only lose it.
            InitProgressMeter(Meter.Mission_Refill_Timed_Radial);
            float drain = DataHandler.instance.GetMissionDifficultyModifier(Run.CurrentMissionIndex);
            InitRuntimeEnergy(Meter.Mission_Refill_Timed, drain, Full, 1, Empty, Full, 0);
        }
        else if (missionType is > Enums.MissionType.None and < Enums.MissionType.COUNT)
        {
            InitProgressMeter(MissionTypeToEnergyType(missionType));
        }

        if (missionType == Enums.MissionType.Collect_Letters)
            InitLetters();
    }

    public void InitRuntimeEnergy(
        Meter type, float energyRecoveryRate, float startingValueFloat, float valueMultiplier, float loseGameAmount, float winGameAmount,
        int startingValueInt)
    {
        ref var meter = ref runtimeEnergies[(int)type];
        meter.energyRecoveryRate = energyRecoveryRate;
        meter.curValueFloat = startingValueFloat;
        meter.valueMultiplier = valueMultiplier;
        meter.loseGameAmount = loseGameAmount;
        meter.winGameAmount = winGameAmount;
        meter.curValueInt = startingValueInt;
        if (energyRecoveryRate != 0 && valueMultiplier != 0)
            SetEnergyRecover(type);
    }

    /// <summary>
    /// Decides whether a mission meter has won or lost its star. Once the run's end has begun nothing more is won or lost: the last
    /// star's victory stops the runner at once, and a stunt it cuts short books its score back into this meter before the star returns.
    /// </summary>
    public void CheckMissionWinLose(Meter type)
    {
        ref var meter = ref runtimeEnergies[(int)type];
        var level = LevelController.instance;
        if (type == Meter.Power || Run.MissionType == Enums.MissionType.None || meter.win || level.RunEndHasBegun)
            return;

        if (IsCountComplete(type))
            meter.curValueFloat = float.PositiveInfinity;

        var player = level.MainCharacterController;
        if (meter.curValueFloat >= meter.winGameAmount)
        {
            // This earns the star. With more to play for, the player sets the meters up again and answers false.
            const MainCharacterController.EndGameSituation Reached = MainCharacterController.EndGameSituation.MissionTargetReached;
            if (type != Meter.Mission_Refill_Timed && player.IsWinConditionReached(Reached))
                meter.win = true;
        }
        else if (meter.curValueFloat <= meter.loseGameAmount)
        {
            player.ActiveController.CheckMissionEnergyDeath();
        }
    }

    // Items and letters are counted exactly, so that rounding in the fill never decides a star.
    bool IsCountComplete(Meter type) => type switch
    {
        Meter.Mission_Collect => Run.GrindMissionSavedTargetValue + Run.GetValue(RUNTIMESTAT.CountMissionItemCollected)
            >= DataHandler.instance.GetMissionTargetValue(Run.CurrentMissionIndex),
        Meter.Mission_Collect_Letters => lettersCollected.Equals(MissionWord().AsSpan()),
        _ => false,
    };

    void InitPower()
    {
        var bonus = Run.CurrentRunBonus;
        int extra = bonus.RunBounusType == Enums.RunBonusType.Attack ? (int)bonus.RunBonusValue : 0;
        InitRuntimeEnergy(Meter.Power, 0, 0, 1, 0, 0, Config.MaxPower + extra);
        powerInitComplete = true;
    }

    void InitProgressMeter(Meter type) => InitRuntimeEnergy(type, 0, Empty, 1, CannotLose, Full, 0);

    void InitLetters()
    {
        string word = MissionWord();
        lettersLeft.Clear();
        lettersLeft.AddRange(word.AsSpan());
        lettersCollected.Clear().Append(' ', word.Length);
        if (gameplayCanvas.Exists)
            gameplayCanvas.SetupLetters();
    }

    static string MissionWord() => ResLoad.instance.missionsAsset.Missions[Run.CurrentMissionIndex].GetNextTargetString();
}
