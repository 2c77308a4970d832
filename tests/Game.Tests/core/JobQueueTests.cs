/*
 * Checks the order in which JobQueue runs its jobs and what makes it stop until a later Update.
 * Jobs append their names to a shared trace, so the tests can compare what ran after each Update.
 * The argument of Update is a time budget.
 */
using GubboRun.Playtest;
using JobQueueJobs;
using static GubboRun.Game.JobQueue.JobBase.UPDATE_STATUS;

namespace GubboRun.Game.Tests;

public class JobQueueTests
{
    [Fact]
    public void JobsRunInOrderAndInsertedOnesFollowTheirParent() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var (queue, trace) = (new JobQueue(), new List<string>());
        queue.AddToQueue(new MethodCall(q =>
        {
            // The parent is called three times, so this guard keeps the children from being
            // inserted again.
            if (trace.Count == 0)
            {
                q.AddToQueue(Note(trace, "child 1"), insertAfterCurrent: true);
                q.AddToQueue(Note(trace, "child 2"), insertAfterCurrent: true);
            }

            trace.Add("parent");
            // CallAgain repeats the job within the same Update, AsyncLoad ends that Update with
            // the job unfinished, and Done lets the queue move on.
            return trace.Count switch { 1 => CallAgain, 2 => JobQueue.JobBase.UPDATE_STATUS.AsyncLoad, _ => Done };
        }));
        queue.AddToQueue(Note(trace, "last"));

        queue.Update(1f);
        Assert.Equal(["parent", "parent"], trace);
        Assert.False(queue.AllDone());

        queue.Update(1f);
        Assert.Equal(["parent", "parent", "parent", "child 1", "child 2", "last"], trace);
        Assert.True(queue.AllDone());
    });

    [Fact]
    public void TheBudgetAFaultAndARoutineEachLeaveTheQueueWorking() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var (queue, trace) = (new JobQueue(), new List<string>());
        var faulty = new MethodCall(_ => throw new InvalidOperationException("broken"));
        queue.AddToQueue(faulty);
        queue.AddToQueue(Note(trace, "a"));
        queue.AddToQueue(Note(trace, "b"));

        // A budget of 0 still runs one job. The faulty job counts as done, so it cannot block the
        // queue.
        queue.Update(0f);
        Assert.True(faulty.IsDone);
        Assert.StartsWith("JobQueue JobQueueJobs.MethodCall broken\nState 0 index 0", Assert.Single(host.TakeErrors()));
        Assert.Empty(trace);

        // A routine with a single wait holds the queue for two updates; both jobs run in the
        // third.
        queue.WaitUntilDone(new List<Wait> { Wait.Frame }.GetEnumerator());
        queue.Update(1f);
        queue.Update(1f);
        Assert.Empty(trace);

        queue.Update(1f);
        Assert.Equal(["a", "b"], trace);
    });

    static MethodCall Note(List<string> trace, string name) => new(_ =>
    {
        trace.Add(name);
        return Done;
    });
}
