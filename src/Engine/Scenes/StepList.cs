/*
 * Runs one step on its components, by ascending order and then by order of adding. Removal only
 * blanks a slot, so indexes stay valid during a walk, and the gaps are closed when the group next
 * runs. The slots recorded in places must change together with the groups.
 */
namespace GubboRun.Engine;

/// <summary>The components of one phase, grouped by order. Steps may enable and disable components while it is walked.</summary>
sealed class StepList(Step step)
{
    readonly SortedList<int, List<Component?>> groups = [];
    readonly Dictionary<Component, int> places = new(ReferenceEqualityComparer.Instance);

    public void Add(Component component)
    {
        if (!groups.TryGetValue(component.Kind.Order, out var group))
            groups.Add(component.Kind.Order, group = []);
        places[component] = group.Count;
        group.Add(component);
    }

    public void Remove(Component component)
    {
        if (places.Remove(component, out var place))
            groups[component.Kind.Order][place] = null;
    }

    public void Run(int fromOrder = int.MinValue, int belowOrder = int.MaxValue)
    {
        for (var i = 0; i < groups.Count; i++)
        {
            var order = groups.GetKeyAtIndex(i);
            if (order < fromOrder || order >= belowOrder)
                continue;
            Run(groups.GetValueAtIndex(i));

            // A step may have added a group in front of this one.
            i = groups.IndexOfKey(order);
        }
    }

    void Run(List<Component?> group)
    {
        CloseGaps(group);
        // The count is fixed first, so a component added to this group by a step waits for the
        // next run.
        for (int i = 0, count = group.Count; i < count; i++)
        {
            if (group[i] is { IsStarted: true } component)
                component.Run(step);
        }
    }

    void CloseGaps(List<Component?> group)
    {
        var kept = 0;
        for (var i = 0; i < group.Count; i++)
        {
            if (group[i] is not { } component)
                continue;
            // With A, null, B, the third moves to slot 1 and its place becomes 1; the leftover
            // last slot is then cut off.
            if (kept != i)
                (group[kept], places[component]) = (component, kept);
            kept++;
        }
        group.RemoveRange(kept, group.Count - kept);
    }
}
