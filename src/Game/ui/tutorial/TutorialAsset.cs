/*
 * Keeps a count for each tutorial step and tells which steps are complete. The counts live in the
 * loaded rows themselves, so TutorialSystem calls ResetCounts when it is created, then raises
 * counts and asks for finished steps as triggers arrive.
 */
namespace GubboRun.Game;

/// <summary>The tutorial's step table: which trigger counts for which step, and which step ends it.</summary>
public class TutorialAsset : DataAsset
{
    public TutorialState[] tutorialStates = [];

    public struct TutorialState
    {
        public int tutorialId;
        public int stepId;
        public bool tutorialEnd;
        public GLOBALTYPE triggerType;
        public int triggerCount;
        public int requiredCount;

        public readonly bool Matches(int id, GLOBALTYPE trigger) => tutorialId == id && triggerType == trigger;
    }

    public void ResetCounts()
    {
        // The rows are structs, so the loop takes them by reference; a plain loop variable would
        // be a copy and the reset would be lost.
        foreach (ref var row in tutorialStates.AsSpan())
            row.triggerCount = 0;
    }

    public void IncreaseTutorialCount(int tutorialId, GLOBALTYPE trigger)
    {
        foreach (ref var row in tutorialStates.AsSpan())
        {
            if (row.Matches(tutorialId, trigger))
                row.triggerCount++;
        }
    }

    /// <summary>
    /// A row stays complete once its count has reached the requirement, so further triggers still
    /// count it here.
    /// </summary>
    public int TutorialDoneCount(int tutorialId, GLOBALTYPE trigger) =>
        tutorialStates.Count(row => row.Matches(tutorialId, trigger) && row.triggerCount >= row.requiredCount);

    public TutorialState FindTutorial(int tutorialId, GLOBALTYPE trigger)
    {
        foreach (var row in tutorialStates)
        {
            if (row.Matches(tutorialId, trigger))
                return row;
        }

        Log.WriteError($"Tutorial not found {trigger}");
        return default;
    }
}
