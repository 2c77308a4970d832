/*
 * Drives asynchronous template loading against a small bundle, first through the load queue alone
 * and then through the jobs that wait on it. Each test installs the static queue with
 * OpenBundleOfThree before it requests anything, then calls StepLoads once per frame to move the
 * requests on. Isolated.Run gives each test a process of its own, so the static queue is not
 * shared between them.
 */
using GubboRun.Playtest;
using JobQueueJobs;
using ResLoadJobs;

namespace GubboRun.Game.Tests;

public class AsyncLoadTests
{
    [Fact]
    public void LoadsStartAFewAtATimeAndShareOneRequestForEachPath() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var queue = OpenBundleOfThree();
        var loads = Enumerable.Range(0, 7).Select(i => ResLoad.RequestTemplate("Coins/" + ResLoad.AssetNumber(i))).ToList();
        Assert.Same(loads[0], ResLoad.RequestTemplate("Coins/01"));

        StepLoads(host);
        Assert.Equal(5, loads.Count(load => load.isDone));
        StepLoads(host);
        // The bundle holds only 01 to 03, so the other four loads finish with no transform instead
        // of staying in the queue.
        Assert.Equal(["01", "02", "03", null, null, null, null], loads.Select(load => load.transform?.Name));
        Assert.Equal((0, 0), (queue.listLoads.Count, queue.countOngoing));

        queue.ClearCache();
        Assert.NotSame(loads[0], ResLoad.RequestTemplate("Coins/01"));
    });

    [Fact]
    public void JobsWaitForTheirTemplates() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        OpenBundleOfThree();
        var (series, pool) = (new Array<Transform>(1), new ObjectPool("coins", 4));
        var (doubled, doomed) = (new SceneObject("Doubled").Transform, new SceneObject("Doomed").Transform);
        doubled.LocalScale = new Vector3(2f);

        var coin = ResLoad.RequestTemplate("Coins/01");
        var placed = InstantiatePrefab.LoadAndInstantiate(coin, doubled, Vector3.One, Quaternion.Identity, Vector3.One, false, false);
        var jobs = new JobQueue();
        jobs.AddToQueue(new LoadIndexedPrefabs(2, "Coins/", series));
        // The numbers are totals, not additions: 3 and then 5 leave 5 free items, not 8. The
        // second job passes no template and relies on the one before it.
        jobs.AddToQueue(new PopulateObjectPool(null, coin, pool, null, 3, 0, 0));
        jobs.AddToQueue(new PopulateObjectPool(null, null, pool, null, 5, 0, 0));
        jobs.AddToQueue(new PrefabLoad(coin, doomed, _ => Assert.Fail("Created under a destroyed parent")));
        jobs.AddToQueue(placed);
        // Destroyed before the first update, so the prefab job must notice the missing parent and
        // never call back.
        doomed.SceneObject.Destroy();

        for (var frame = 0; frame < 10; frame++)
        {
            jobs.Update(1f);
            StepLoads(host);
        }

        Assert.Equal(["01", "02", "03", null], series.Values.Select(template => template?.Name));
        Assert.Equal(5, pool.CountAvailable());
        // A world scale of 1 under a parent scaled by 2 gives a local scale of 1 / 2 = 0.5.
        Assert.Equal((Vector3.One, new Vector3(0.5f)), (placed.instance!.Position, placed.instance.LocalScale));
        Assert.Empty(host.TakeErrors());
    });

    static AsyncLoadQueue OpenBundleOfThree()
    {
        var bundle = new Bundle("coins");
        foreach (var name in new[] { "01", "02", "03" })
            bundle.Add($"{ResLoad.projectBundleResourcesPath}Coins/{name}.prefab", () => Template.Create(name));

        return ResLoadBase.asyncLoadQueue = new AsyncLoadQueue(bundle.Name) { myBundle = bundle };
    }

    static void StepLoads(HeadlessHost host)
    {
        // Loads are started, given a host step to progress, and only then collected. Seven
        // requests need two rounds, since the first completes five.
        ResLoadBase.asyncLoadQueue.StartQueuedLoads();
        host.Step();
        ResLoadBase.asyncLoadQueue.CompleteFinishedLoads();
    }
}
