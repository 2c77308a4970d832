/*
 * Plans, plays and remembers short runs of moves for the autopilot. StartSequence picks a sequence
 * through GetNextSequence, which measures the free distances around the component and plans from
 * them, or reuses a stored sequence once the store is full. The chosen sequence is played as a
 * routine, and one that ends well goes into actionSequences, which is kept sorted by score from
 * high to low. The flag isRunningSequence keeps a second sequence from starting, so whatever ends
 * a routine early must also clear it.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class AutopilotController
{
    public const int maxActionSequences = 100;
    public const int maxSequencesInAction = 2;
    public const float minScore = 0;

    const float WaitSeconds = 0.1f;
    const float HoldSeconds = 0.2f;
    const float BlockedDistance = 0.1f;

    /// <summary>
    /// New sequences take this as their score, and a stored one must beat it to be reused. It falls
    /// back to zero when a sequence is forgotten.
    /// </summary>
    public float totalScore;
    [NotCopied] public List<ActionSequence> actionSequences = new(maxActionSequences);
    public bool useSequences;
    /// <summary>
    /// Replaces planning with one very long random list, keeps the results out of the store, and
    /// triples the distance at which the runner check reacts.
    /// </summary>
    public bool randomizeActions;
    [NotCopied] public ActionSequence currentSequence;
    public bool isRunningSequence;
    [NotCopied] public RoutineHandle sequenceExecution;

    /// <summary>
    /// The values run from zero without gaps because RandomActions casts a drawn number straight to
    /// this type. A new action goes before Count and needs its own case in Perform.
    /// </summary>
    public enum AutopilotAction : sbyte
    {
        Wait100ms,
        InputLeft,
        InputRight,
        InputUp,
        InputDown,
        Hold200ms,
        Count,
    }

    /// <summary>
    /// Both ends are excluded: with f2 at 5 and a range of 0.01, 5.005 is in range but 5.02 is not.
    /// </summary>
    public static bool IsInRange(float f1, float f2, float range) => f2 - range < f1 && f1 < f2 + range;

    public ActionSequence GetNextSequence(float minDistance)
    {
        if (randomizeActions)
            return new ActionSequence { autopilotActions = [.. RandomActions(Rng.Range(10_000, 100_000))] };

        var mode = Player.ActiveController;
        var distances = MeasureSurroundings();
        if (actionSequences.Count >= maxActionSequences)
        {
            // The list is sorted by falling score, so the first match is also the best one.
            foreach (var stored in actionSequences)
            {
                if (stored.currentState == mode.MovementState && stored.score > totalScore
                    && IsInRange(stored.distances[0], distances[0], 0.01f))
                    return stored;
            }
        }

        return new ActionSequence
        {
            score = totalScore,
            distances = distances,
            currentLane = mode.CurrentLane,
            currentState = mode.MovementState,
            autopilotActions = PlanActions(distances, minDistance, mode.CurrentLane),
        };
    }

    public Routine ExecuteCurrentActionSequence()
    {
        if (Player.ActiveController is not BasicRunnerController runner)
            yield break;

        // Set only once the routine is under way with a runner it can steer. Leaving before this
        // point keeps the flag false, so a later look ahead can try again.
        isRunningSequence = true;
        foreach (var action in currentSequence.autopilotActions)
        {
            // Moves are held back until the runner can take them. In random mode this is also
            // where the routine sits out a death, since the check further down does not end it
            // then.
            while (!runner.Enabled || runner.ControlState != Enums.CONTROLSTATE.FullControl || Player.ActiveController.IsDead)
                yield return Wait.Frame;
            foreach (var wait in Perform(action, runner))
                yield return wait;
            if (Rng.Value <= 0.5f)
                yield return Wait.Frame;

            // A death or a negative score discards the sequence, its stored entry and the total
            // score, so nothing of it reaches the store.
            if (!randomizeActions && (Player.ActiveController.IsDead || currentSequence.score < minScore))
            {
                ForgetCurrentSequence();
                yield break;
            }
        }

        isRunningSequence = false;
        if (!randomizeActions)
            AddNewActionSequence(currentSequence);
    }

    public void AddNewActionSequence(ActionSequence actionSequence)
    {
        // Record equality compares the array and the list by reference, so only a copy of the same
        // sequence matches. A reused sequence is thus not stored twice, while a new plan with
        // equal numbers counts as different.
        if (actionSequences.Contains(actionSequence))
        {
            if (actionSequence.score < minScore)
                actionSequences.Remove(actionSequence);
            return;
        }

        if (actionSequence.isBad || actionSequence.score < minScore)
            return;

        if (actionSequences.Count >= maxActionSequences)
        {
            // With scores falling along the list, the last lower score is the lowest of all. When
            // none is lower, the newcomer is left out and the store stays at its limit.
            var worse = actionSequences.FindLastIndex(stored => stored.score < actionSequence.score);
            if (worse < 0)
                return;
            actionSequences.RemoveAt(worse);
        }

        // Equal scores keep their order of arrival: 7 added to 9, 7, 3 finds index 1 and goes in
        // at 2. Without any match, -1 + 1 puts it at the front.
        actionSequences.Insert(actionSequences.FindLastIndex(stored => stored.score >= actionSequence.score) + 1, actionSequence);
    }

    public void DestroyCurrentSequence()
    {
        // The order matters. The routine is stopped before its sequence is dropped, and the
        // sequence is dropped before isBad and score change, because removal compares those fields
        // and would no longer find the stored copy.
        StopExecuting();
        ForgetCurrentSequence();
        currentSequence.isBad = true;
        currentSequence.score = 0;
    }

    public void StopExecuting()
    {
        Kill(ref sequenceExecution);
        // A killed routine does not reach the line that clears this flag, and StartSequence would
        // refuse to start while it stayed set.
        isRunningSequence = false;
    }

    void StartSequence(float minDistance)
    {
        if (isRunningSequence)
            return;

        currentSequence = GetNextSequence(minDistance);
        sequenceExecution = Run(ExecuteCurrentActionSequence());
    }

    void ForgetCurrentSequence()
    {
        actionSequences.Remove(currentSequence);
        totalScore = 0;
        isRunningSequence = false;
    }

    float[] MeasureSurroundings()
    {
        var (row, col) = MainCharacterController.CellAt(Transform.Position);
        var z = Player.LookAheadZ(Transform.Position);
        // PlanActions and GetNextSequence read these by position: left, right, current lane,
        // above, below.
        return [Free(row, col - 1), Free(row, col + 1), Free(row, col), Free(row + 1, col), Free(row - 1, col)];

        float Free(int cellRow, int cellCol) => MainCharacterController.LaneSafeDistanceLeft(cellRow, cellCol, z, true, 0);
    }

    static List<AutopilotAction> PlanActions(float[] distances, float minDistance, Enums.LANE lane)
    {
        var (left, right, current, up) = (distances[0], distances[1], distances[2], distances[3]);
        // The constant is only a starting capacity; a sideways move, a vertical one and random
        // extras can exceed it.
        var actions = new List<AutopilotAction>(maxSequencesInAction);
        // The comparisons are strict. With a minimum of 10, distances of 20 left, 12 right and 3
        // ahead give InputLeft, but 20 on both sides gives no sideways move.
        if (left > minDistance && left > current && left > right)
            actions.Add(AutopilotAction.InputLeft);
        else if (right > minDistance && right > current && right > left)
            actions.Add(AutopilotAction.InputRight);
        else if (current > minDistance && current > left && current > right)
            actions.Add(lane == Enums.LANE.Left ? AutopilotAction.InputRight : AutopilotAction.InputLeft);

        if (current < BlockedDistance && left < BlockedDistance && right < BlockedDistance)
            actions.Clear();
        actions.Add(up <= minDistance ? AutopilotAction.InputUp : AutopilotAction.InputDown);
        actions.AddRange(RandomActions(Rng.Range(0, 2)));
        return actions;
    }

    /// <summary>
    /// The sequence is lazy and draws anew each time it is enumerated, so callers copy it into a
    /// list before keeping it.
    /// </summary>
    static IEnumerable<AutopilotAction> RandomActions(int count) =>
        Enumerable.Range(0, count).Select(_ => (AutopilotAction)Rng.Range(0, (int)AutopilotAction.Count));

    /// <summary>
    /// Being an iterator, this acts only as the caller steps through it. Moves without a yield take
    /// effect at once and add no wait.
    /// </summary>
    static IEnumerable<Wait> Perform(AutopilotAction action, BasicRunnerController runner)
    {
        switch (action)
        {
            case AutopilotAction.Wait100ms:
                yield return Wait.Seconds(WaitSeconds);
                break;
            case AutopilotAction.InputLeft:
                runner.MoveLeft(FullSwipe);
                break;
            case AutopilotAction.InputRight:
                runner.MoveRight(FullSwipe);
                break;
            case AutopilotAction.InputUp:
                runner.Jump(FullSwipe);
                break;
            case AutopilotAction.InputDown:
                runner.Slide(FullSwipe);
                break;
            case AutopilotAction.Hold200ms:
                // Frame times are summed until they reach the limit: at 0.06 s a frame, Hold is
                // called at 0, 0.06, 0.12 and 0.18, and Release follows.
                for (var held = 0f; held < HoldSeconds; held += Time.Delta)
                {
                    runner.Hold();
                    yield return Wait.Frame;
                }

                runner.Release();
                break;
        }
    }

    /// <summary>A few moves, and the situation that they were made for.</summary>
    public record struct ActionSequence
    {
        public float score;

        /// <summary>The free distance to the left, to the right, ahead, above and below.</summary>
        public float[] distances;
        public Enums.LANE currentLane;
        public Enums.MOVEMENTSTATE currentState;
        public List<AutopilotAction> autopilotActions;
        /// <summary>
        /// Keeps the sequence out of the store even when its score would qualify.
        /// </summary>
        public bool isBad;
    }
}
