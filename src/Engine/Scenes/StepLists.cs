/*
 * Files enabled components under the steps that their kind has. One that has not started is also
 * queued for RunStartSteps, even if it has only a frame step, because StepList passes over
 * components until IsStarted is true.
 */
namespace GubboRun.Engine;

/// <summary>The running components that have a start, frame or after-frame step, in the order in which they get it.</summary>
static class StepLists
{
    static readonly List<Component> unstarted = [];

    public static StepList Frame { get; } = new(Step.Frame);
    public static StepList AfterFrame { get; } = new(Step.AfterFrame);

    public static void Add(Component component)
    {
        var kind = component.Kind;
        if (!component.IsStarted && (kind.HasStart || kind.HasFrame || kind.HasAfterFrame))
            unstarted.Add(component);
        if (kind.HasFrame)
            Frame.Add(component);
        if (kind.HasAfterFrame)
            AfterFrame.Add(component);
    }

    public static void Remove(Component component)
    {
        if (component.Kind.HasFrame)
            Frame.Remove(component);
        if (component.Kind.HasAfterFrame)
            AfterFrame.Remove(component);
    }

    public static void RunStartSteps()
    {
        // The count is read again on each pass, so components queued by a start step are reached
        // in this same call.
        for (var i = 0; i < unstarted.Count; i++)
            unstarted[i].RunStartStep();
        unstarted.Clear();
    }
}
