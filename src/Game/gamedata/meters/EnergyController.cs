using System.Text;
using Meter = Enums.EnergyType;

namespace GubboRun.Game;

/// <summary>
/// The meters that decide a run: the hero's power, in whole units, and the mission's fill, which wins when it is full.
/// (Mission energy, the price of a run, is the data facade's.)
/// </summary>
public partial class EnergyController : Component
{
    /// <summary>One for each meter, in enumeration order.</summary>
    public Energy[] energies = [];
    public RuntimeEnergy[] runtimeEnergies = [];

    /// <summary>The meters that change by themselves.</summary>
    public List<Meter> recoveringEnergies = [];

    /// <summary>Set by the HUD when it is shown.</summary>
    [NotCopied] public UiCanvas_GamePlay gameplayCanvas = null!;

    /// <summary>The mission's word, with a space for each letter that is still missing.</summary>
    public readonly StringBuilder lettersCollected = new();
    public List<char> lettersLeft = [];

    /// <summary>While set, no meter changes.</summary>
    public bool paused = true;
    public bool powerInitComplete;

    public bool IsPowerMaxed => GetRuntimeEnergy(Meter.Power).curValueInt >= Config.MaxPower;

    static GeneralConfigsAsset Config => ResLoad.instance.GeneralConfigs;

    static RuntimeStatistics Run => Main.instance.RuntimeStatisticsValues;

    public Energy GetEnergy(Meter type) => energies[(int)type];

    public RuntimeEnergy GetRuntimeEnergy(Meter type) => runtimeEnergies[(int)type];

    /// <summary>A power of 0 is still alive: only the hit after that ends the run.</summary>
    public bool HasEnergyLeft(Meter type)
    {
        ref var meter = ref runtimeEnergies[(int)type];
        return (type == Meter.Power && meter.curValueInt >= 0) || meter.curValueFloat > meter.loseGameAmount;
    }

    public bool IsEnergyPaused(Meter type) => runtimeEnergies[(int)type].valueMultiplier <= 0 || paused;

    public void AddToEnergyValue(Meter type, float value, bool clamp01)
    {
        float fill = runtimeEnergies[(int)type].curValueFloat + value;
        SetFill(type, clamp01 ? Maths.Clamp01(fill) : fill, report: true);
    }

    public void AddToEnergyValue(Meter type, int value) => SetEnergyValue(type, runtimeEnergies[(int)type].curValueInt + value);

    /// <summary>The HUD is not told of the stunt meter, which it feeds itself.</summary>
    public void SetEnergyValue(Meter type, float value) => SetFill(type, value, report: type != Meter.Mission_Get_StuntPoints);

    public void SetEnergyValue(Meter type, int value)
    {
        if (paused)
            return;

        runtimeEnergies[(int)type].curValueInt = value;
        ReportToHud(type, value, runtimeEnergies[(int)type].winGameAmount);
        CheckMissionWinLose(type);
    }

    /// <summary>Sets a mission meter to its progress over its target.</summary>
    public void AdjustEnergy(Meter type, float value)
    {
        if (TakesFill(type))
            SetEnergyValue(type, runtimeEnergies[(int)type].valueMultiplier * value);
    }

    public void SetEnergyMultiplier(Meter type, float value) => runtimeEnergies[(int)type].valueMultiplier = value;

    public void SetEnergyRecover(Meter type)
    {
        if (!recoveringEnergies.Contains(type))
            recoveringEnergies.Add(type);
    }

    public void DisableEnergyRecover(Meter type) => recoveringEnergies.Remove(type);

    public void DisableAllEnergiesRecover() => recoveringEnergies.Clear();

    public void UpdateEnergyFill(Meter type) =>
        ReportToHud(type, runtimeEnergies[(int)type].curValueFloat, GetEnergy(type).energyFillAmountMax);

    public void ProcessHeadOnCollisionEnergyLoss(Enums.LaneObjectType laneObjectType)
    {
        if (Config.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.EnableInstakill))
        {
            SetEnergyValue(Meter.Power, int.MinValue);
        }
        else
        {
            if (GetRuntimeEnergy(Meter.Power).curValueInt > 0 && UIController.instance.Exists)
                UIController.instance.PlayPowerDecreaseAnim();
            RuntimeStatisticsBase.Add(RUNTIMESTAT.GlovesUsed, 1);
            AddToEnergyValue(Meter.Power, -1);
        }

        LevelController.instance.CheckHidableCollectablesVisibility(null);
    }

    /// <summary>Brushing past an obstacle costs nothing.</summary>
    public void ProcessSideCollisionEnergyLoss()
    {
    }

    public void ProcessFallingOffTrackEnergyLoss() => AddToEnergyValue(Meter.Power, -int.MaxValue);

    protected override void OnCreate()
    {
        runtimeEnergies = Array.ConvertAll(energies, energy => new RuntimeEnergy(energy.energyType));
        recoveringEnergies.Clear();
        paused = true;
        powerInitComplete = false;
    }

    protected override void OnAfterFrame()
    {
        for (int i = 0; i < recoveringEnergies.Count && !paused; i++)
        {
            var meter = GetRuntimeEnergy(recoveringEnergies[i]);
            AddToEnergyValue(recoveringEnergies[i], meter.energyRecoveryRate * Time.Delta * meter.valueMultiplier, clamp01: true);
        }
    }

    void SetFill(Meter type, float fill, bool report)
    {
        if (paused || !TakesFill(type))
            return;

        runtimeEnergies[(int)type].curValueFloat = fill;
        if (report)
            ReportToHud(type, fill, runtimeEnergies[(int)type].winGameAmount);
        CheckMissionWinLose(type);
    }

    static bool TakesFill(Meter type)
    {
        if (type == Meter.Power)
            Log.WriteError("Power should be updated by int value instead");
        return type != Meter.Power;
    }

    void ReportToHud(Meter type, float current, float max)
    {
        if (gameplayCanvas.Exists)
            gameplayCanvas.UpdateBarFill(type, current, max);
    }

    /// <summary>The part of the HUD's fill graphic that a meter uses.</summary>
    public struct Energy
    {
        public Meter energyType;
        public float energyFillAmountMin;
        public float energyFillAmountMax;

        public readonly float GetCurrentValueAdjusted(float currentFillAmount) =>
            energyFillAmountMin + (energyFillAmountMax - energyFillAmountMin) * currentFillAmount;
    }

    public struct RuntimeEnergy(Meter energyType)
    {
        public Meter energyType = energyType;

        /// <summary>The fill of a mission meter; infinite once its target is met.</summary>
        public float curValueFloat;
        public float valueMultiplier;

        /// <summary>The change per second; negative drains.</summary>
        public float energyRecoveryRate;
        public float loseGameAmount;
        public float winGameAmount;

        /// <summary>The count of the power meter.</summary>
        public int curValueInt;
        public bool win;
    }
}
