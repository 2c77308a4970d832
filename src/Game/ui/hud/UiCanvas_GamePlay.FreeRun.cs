/*
 * Tracks progress through successive free-run targets and refills the bar for each one.
 * SetupFreeRunBar starts the run, UpdateFreeRunTarget moves the bar, and FreeRunCheckpointReached
 * grants energy and sets up the next target. A checkpoint must be reported as spawned before it is
 * reported as reached, because spawning advances the counts that the next target and the label
 * use. While energy is full, the bar stays filled and ignores distance.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

// The free run's bar towards the next energy checkpoint. Distances are in metres.
public partial class UiCanvas_GamePlay
{
    const int TargetBeyondList = 10000;

    public RectTransform FreeRunTargetHolder = null!;
    public Image FreeRunTargetBarImage = null!;
    public Label EnergyMaxedText = null!;
    public Label FreeRunTargetText = null!;
    public Label FreeRunTargetsReachedText = null!;

    /// <summary>The distance at which the current target began.</summary>
    public long PreviousTargetFreeRunTarget;

    public long FreeRunDistanceRan;

    /// <summary>The length of the current target.</summary>
    public long FreeRunTarget;

    public int FreeRunTargetsReached;
    public bool predefinedTargetsReached;
    /// <summary>
    /// Starts true, so distance updates do nothing until SetupNextFreeRunTarget has run.
    /// </summary>
    public bool energyMaxed = true;

    /// <summary>
    /// With a target of 300 that began at 500 and 620 run, 180 remain.
    /// </summary>
    public long FreeRunCheckpointDistance() => FreeRunTarget + PreviousTargetFreeRunTarget - FreeRunDistanceRan;

    public void UpdateFreeRunTarget(long distance)
    {
        // Once the target is used up, the recorded distance and the bar stand still until the next
        // target is set.
        if (energyMaxed || FreeRunCheckpointDistance() <= 0)
            return;

        FreeRunDistanceRan = distance;
        FreeRunTargetBarImage.SetFill((float)(distance - PreviousTargetFreeRunTarget) / FreeRunTarget);
    }

    public void FreeRunCheckpointSpawned()
    {
        FreeRunTargetsReached = ++RunStats.FreeRunDistanceTargetsCompleted;
        Saved.modifyInt(IntValues.CurrentFreeRunCheckpointsReached, 1);
    }

    public void FreeRunCheckpointReached()
    {
        LevelController.instance.checkpointSpawned = 0;
        var bonus = RunStats.CurrentRunBonus;
        // An energy bonus replaces the usual 1; it is not added to it.
        var amount = bonus.RunBounusType == Enums.RunBonusType.EnergyGain ? (int)bonus.RunBonusValue : 1;
        RuntimeStatisticsBase.Add(RUNTIMESTAT.CountEnergyCollected, amount);
        Data.EnergyGiven(amount, Analytics.ENERGY_GAIN_REASON.freerun_checkpoint, true);
        FreeRunTargetsReachedText.Text = "x" + FreeRunTargetsReached;
        // Comes after the grant because it reads the energy amount again.
        SetupNextFreeRunTarget();
    }

    public long GetNextFreeRunTarget(int count)
    {
        var targets = Config.FreeRunDistanceTargets;
        // With targets 500 and 1200, count 1 gives 1200 and count 2 gives 11200. An empty list
        // gives 10000.
        predefinedTargetsReached = count >= targets.Length;
        return predefinedTargetsReached ? targets.LastOrDefault() + TargetBeyondList : targets[count];
    }

    void SetupFreeRunBar()
    {
        FreeRunTargetBarImage.OwnMaterial();
        PreviousTargetFreeRunTarget = 0;
        FreeRunDistanceRan = 0;
        SetupNextFreeRunTarget();
        if (energyMaxed)
            FreeRunTargetsReachedText.Hide();
        else
            FreeRunTargetBarImage.SetFill(0f);

        FreeRunTargetBarImage.Show();
        FreeRunTargetsReachedText.Text = "x0";
        FreeRunTargetHolder.Show();
    }

    void SetupNextFreeRunTarget()
    {
        energyMaxed = Data.GetEnergyAmount() >= Config.MissionEnergyMax;
        if (energyMaxed)
        {
            FreeRunTargetBarImage.SetFill(1f);
            EnergyMaxedText.Show();
            FreeRunTarget = int.MaxValue;
            return;
        }

        PreviousTargetFreeRunTarget += FreeRunTarget;
        var placedEver = Saved.getInt(IntValues.CurrentFreeRunCheckpointsReached);
        var targets = Config.FreeRunDistanceTargets;
        FreeRunTarget = placedEver < targets.Length ? targets[placedEver] : TargetBeyondList;
    }
}
