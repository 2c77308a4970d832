namespace GubboRun.Engine;

/// <summary>The destroys that wait for the end of a frame.</summary>
static class DestroyQueue
{
    static readonly List<(SceneMember Target, double Due)> waiting = [];

    public static void Add(SceneMember target, float delaySeconds)
    {
        if (target.Exists)
            waiting.Add((target, Time.ExactNow + delaySeconds));
    }

    public static void Flush()
    {
        var kept = 0;

        // Destroy steps may add entries, which this same pass then reaches.
        for (var i = 0; i < waiting.Count; i++)
        {
            var entry = waiting[i];
            if (entry.Due <= Time.ExactNow)
                entry.Target.DestroyNow();
            else if (entry.Target.Exists)
                waiting[kept++] = entry;
        }
        waiting.RemoveRange(kept, waiting.Count - kept);
    }
}
