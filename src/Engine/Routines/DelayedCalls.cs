/*
 * Holds calls of component methods by name in one static list until they fall due. Add appends an
 * entry, Cancel only marks entries as over, and Step invokes the due ones and then removes what is
 * finished. As nothing leaves the list during the loop, an operation can add or cancel calls while
 * it runs.
 */
namespace GubboRun.Engine;

/// <summary>Calls of components' methods by name, after some scaled time.</summary>
static class DelayedCalls
{
    static readonly List<Call> calls = [];

    public static void Add(Component target, string operation, float seconds, float interval) =>
        calls.Add(new Call(target, operation, interval) { Due = Time.ExactNow + seconds });

    public static void Cancel(Component target, string? operation)
    {
        foreach (var call in calls)
            call.IsOver |= call.Target == target && (operation is null || call.Operation == operation);
    }

    public static bool IsPending(Component target, string operation)
    {
        foreach (var call in calls)
        {
            if (call.Target == target && call.Operation == operation && !call.IsOver)
                return true;
        }
        return false;
    }

    public static void Step()
    {
        // With the count taken beforehand, a call added by an operation waits for the next Step,
        // even at zero delay.
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            if (call.IsOver || !call.Target.Exists || call.Due > Time.ExactNow + Time.Tolerance)
                continue;
            // Set before the operation runs, so that its own Cancel is not overwritten and it can
            // queue itself again.
            call.IsOver = call.Interval <= 0f;
            // Counting from the old due time avoids drift. Due at 1.0 with interval 0.5 and run at
            // 1.2, it is next due at 1.5.
            call.Due += call.Interval;
            if (!call.Target.TryCall(call.Operation))
            {
                call.IsOver = true;
                EngineLog.Error($"{call.Target} has no operation {call.Operation}");
            }
        }
        calls.RemoveAll(static call => call.IsOver || !call.Target.Exists);
    }

    sealed record Call(Component Target, string Operation, float Interval)
    {
        public double Due { get; set; }
        public bool IsOver { get; set; }
    }
}
