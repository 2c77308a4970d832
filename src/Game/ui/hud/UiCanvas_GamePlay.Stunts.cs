/*
 * Judges a stunt's timing, scores it and closes its view. StuntStarted runs CloseStuntView, which
 * has Judge build a banner, records a valid stunt, hands the banner to the reward queue and then
 * keeps the effects until the score has been shown for a while. The banner object is the link
 * between the two routines: its scoreShown flag tells the closing routine to start its final
 * countdown. Timings from 0 to 1 are valid, and anything outside counts as a failed stunt.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UiCanvas_GamePlay
{
    const float TrailSeconds = 3f;
    const float EffectsLingerSeconds = 1f;

    /// <summary>The grades of a stunt's timing, by rising value.</summary>
    public StuntThreshold[] stuntThresholds = [];

    public RectTransform stuntView = null!;
    public Label stuntJudgmentText = null!;
    public RectTransform stuntTextHolder = null!;
    public Label stuntScoreText = null!;
    public Label stuntNameText = null!;
    public RectTransform stuntSlider = null!;
    public RectTransform stuntSliderHandle = null!;
    /// <summary>
    /// While true, the slider handle stays put, so it must be false for a new stunt's timing to
    /// move it.
    /// </summary>
    public bool stuntViewFinalized;

    /// <summary>
    /// Several can run at once, since each one waits for its own banner's score.
    /// </summary>
    readonly List<RoutineHandle> stuntClosingRoutines = [];

    public struct StuntThreshold
    {
        public float value;
        /// <summary>
        /// The multiplier at this grade's own value. It moves in a straight line to scoreMultEnd at
        /// the value of the next grade, or at 1 for the last.
        /// </summary>
        public float scoreMultStart;
        public float scoreMultEnd;
        public Loc.ID textId;
        public string text;
        public Color32 textColor;
        public ResLoad.EffectPrefabs trailEffectType;
        public ResLoad.EffectPrefabs performedEffectType;
    }

    public RoutineHandle closeStuntViewHandle { get; private set; }

    public void UpdateStuntView(float timing)
    {
        if (stuntViewFinalized)
            return;

        var height = stuntSlider.Size.Y;
        // Timing 0.5 is the middle of the slider: at a height of 200, 0.75 puts the handle at 50
        // and 0 puts it at -100.
        stuntSliderHandle.AnchoredPosition = stuntSliderHandle.AnchoredPosition with { Y = height * (Maths.Clamp01(timing) - 0.5f) };
    }

    public void UpdateStuntViewFinal(float timing, CharacterInfoAsset.Stunt? stunt)
    {
        // Has to come before the flag, which would block this last move.
        UpdateStuntView(timing);
        stuntViewFinalized = true;
    }

    public int GetStuntIndex(float timing)
    {
        // Counts the thresholds reached and steps back one. With values 0, 0.5 and 0.9, a timing
        // of 0.6 reaches two and gives index 1. A timing below the first value still gives 0, and
        // one above 1 counts as 1.
        var reached = 0;
        while (reached < stuntThresholds.Length && stuntThresholds[reached].value <= MathF.Min(1f, timing))
            reached++;
        return Math.Max(0, reached - 1);
    }

    public int GetStuntScore(float timing, Enums.StuntType type)
    {
        var character = Data.SelectedCharacter;
        var baseScore = Loader.characterInfoAsset.GetCharacterStuntScore(character, type, Data.GetCharacterStuntLevel(character, type));
        // Rounds up, so a multiplier of 1.25 on a base score of 50 gives 63.
        return Maths.CeilToInt(ScoreMultiplier(Maths.Clamp01(timing)) * baseScore);
    }

    public void StuntStarted(float timing, Enums.StuntType type, CharacterInfoAsset.Stunt? stunt)
    {
        stuntClosingRoutines.RemoveAll(static routine => !routine.IsValid);
        closeStuntViewHandle = Scheduler.Shared.Run(CloseStuntView(timing, type, stunt));
        stuntClosingRoutines.Add(closeStuntViewHandle);
    }

    public void ShowNearMissScore(int score)
    {
        // The score is added first because the mission update below reads this statistic.
        RuntimeStatisticsBase.Add(RUNTIMESTAT.StuntScoreGained, score);
        if (RunStats.MissionType == Enums.MissionType.Get_StuntPoints)
            UpdateStuntPointsValueAndUi(true);

        ShowRewardQueueItem(new RewardQueueItem_NearMiss
        {
            nameText = "Near Miss!",
            nameTextColor = stuntThresholds[^1].textColor,
            scoreText = Number(score),
        });
    }

    /// <summary>Feeds the meter of a stunt-point mission. It follows the score, as the mission's own progress does.</summary>
    public void UpdateStuntPointsValueAndUi(bool updateUI)
    {
        var current = RuntimeStatisticsBase.Get(RUNTIMESTAT.StuntScoreGained);
        Meters.AdjustEnergy(Enums.EnergyType.Mission_Get_StuntPoints, (float)current / MissionTarget);

        // Reaching a star above has moved the target on.
        if (updateUI && Panels.isPanelActive(GUIPANEL.UiCanvas_GamePlay))
            UpdateBarFill(Enums.EnergyType.Mission_Get_StuntPoints, current, MissionTarget);
    }

    public void ShowTotalStuntScore()
    {
    }

    static EffectPlayer? PlayOnCharacter(ResLoad.EffectPrefabs effect, float seconds) =>
        effect != ResLoad.EffectPrefabs.None && Player is { } player
            ? LevelController.instance.PlayEffect(effect, player.MyTransform.Position, player.MyTransform, null, seconds, false)
            : null;

    static void ReportStunt(float timing)
    {
        if (Player is not { } player)
            return;

        var runner = player.BasicRunner;
        var block = LevelController.instance.GetBlockFromPositionZ(player.MyTransform.Position.Z, false);
        var centre = new Vector3(runner.StuntAreaX, LevelController.instance.CurrentGroundY, (runner.StuntAreaStart + runner.StuntAreaEnd) / 2f);
        // Sent as a percentage of at least 1, so a timing of 0.004 is reported as 1 and not 0.
        Analytics.Instance.Stunt(block, Math.Clamp((int)(timing * 100f), 1, 100), centre);
        if (player.trackStuntLaneMisses)
            player.stuntLaneMissed = false;
    }

    /// <summary>
    /// False when there is no player, which makes the closing routine stop its effects.
    /// </summary>
    static bool RunnerIsAirborne() =>
        Player?.BasicRunner is { } runner && (runner.StuntInProgress || runner.JumpInProgress || runner.DropInProgress);

    static void StopEffect(ref EffectPlayer? effect)
    {
        if (effect.Exists && effect!.SceneObject.ActiveSelf)
            effect.Stop();
        // Clearing the caller's reference lets the closing routine call this every frame without
        // stopping the same effect twice.
        effect = null;
    }

    float ScoreMultiplier(float timing)
    {
        var index = GetStuntIndex(timing);
        var grade = stuntThresholds[index];
        var end = index + 1 < stuntThresholds.Length ? stuntThresholds[index + 1].value : 1f;
        // A last grade that starts at 1 has no width, and the division below would be by zero.
        if (end == grade.value)
            return grade.scoreMultEnd;

        // For a grade from 0.5 to 0.9 with multipliers 1 and 2, a timing of 0.6 is a quarter of
        // the way and gives 1.25. An end below the start gives 0.
        return end < grade.value ? 0f : Maths.Lerp(grade.scoreMultStart, grade.scoreMultEnd, (timing - grade.value) / (end - grade.value));
    }

    Routine CloseStuntView(float timing, Enums.StuntType type, CharacterInfoAsset.Stunt? stunt)
    {
        var grade = stuntThresholds[GetStuntIndex(timing)];
        var banner = Judge(timing, type, stunt, grade);
        var trail = banner.validTiming ? PlayOnCharacter(grade.trailEffectType, TrailSeconds) : null;
        if (banner.validTiming)
        {
            ReportStunt(timing);
            RuntimeStatisticsBase.Add(RUNTIMESTAT.StuntScoreGained, banner.score);
        }

        ShowRewardQueueItem(banner);
        yield return Wait.Seconds(banner.waitBeforeScore);

        // Time counts only once scoreShown is set, so a banner held up in the queue keeps its
        // routine waiting. Landing ends the effects early but not the wait.
        for (var lingered = 0f; lingered < EffectsLingerSeconds; lingered += banner.scoreShown ? Time.Delta : 0f)
        {
            if (!RunnerIsAirborne())
            {
                StopEffect(ref trail);
                StopEffect(ref banner.performedEffect);
            }

            yield return Wait.Frame;
        }

        StopEffect(ref trail);
        StopEffect(ref banner.performedEffect);
        closeStuntViewHandle = default;
    }

    /// <summary>
    /// A failed stunt scores 0 and is named after its grade: the first for a negative timing, the
    /// one reached at 1 for a timing above 1. The item type is settled here because the queue picks
    /// the display times by it.
    /// </summary>
    RewardQueueItem_Stunt Judge(float timing, Enums.StuntType type, CharacterInfoAsset.Stunt? stunt, StuntThreshold grade)
    {
        var valid = timing is >= 0f and <= 1f;
        return new RewardQueueItem_Stunt
        {
            itemType = valid ? Enums.RewardQueueItemType.StuntPoints : Enums.RewardQueueItemType.StuntFailed,
            validTiming = valid,
            nameText = (valid ? stunt?.StuntName : grade.text) ?? "",
            nameTextColor = grade.textColor,
            score = valid ? GetStuntScore(timing, type) : 0,
            maxScore = valid ? GetStuntScore(1f, type) : 0,
            performedEffectType = grade.performedEffectType,
            waitBeforeScore = Config.gameplayUiSettings.delayBeforeStuntScoreAppear,
        };
    }
}
