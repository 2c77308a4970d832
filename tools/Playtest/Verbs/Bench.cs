using System.Diagnostics;
using GubboRun.Desktop;

namespace GubboRun.Playtest;

/// <summary>Measures a run at top speed through all sites. The pilot's own thinking is left out of every figure.</summary>
public sealed class Bench
{
    const int LeastFrames = 10_000;

    readonly List<double> milliseconds = new(200_000);
    readonly List<double> bytes = new(200_000);
    long startTimestamp;
    long startBytes;

    public static object Headless()
    {
        using var game = GameSession.Start();
        var bench = Measure(game, static () => DrawList.Build().Finish());
        return new
        {
            realTimeFactor = Math.Round(bench.milliseconds.Count * game.FrameSeconds * 1000 / bench.milliseconds.Sum()),
            stepMsMedian = Percentile(bench.milliseconds, 50),
            stepMsP99 = Percentile(bench.milliseconds, 99),
            bytesPerFrameMedian = Percentile(bench.bytes, 50),
        };
    }

    public static object InWindow()
    {
        using var window = new GameWindow(new WindowOptions { Size = (540, 960) });

        // Workers run freely here, as they do in play.
        using var game = GameSession.Start(new SessionOptions { Services = services => services with { Lockstep = false } });
        var startSeconds = TimeToHome(game, window);
        var most = new Dictionary<Enums.Site, FrameStats>();
        var bench = Measure(game, () =>
        {
            window.DiscardEvents();
            window.Draw();
            var before = most.GetValueOrDefault(LevelController.instance.CurrentSite);
            most[LevelController.instance.CurrentSite] =
                new(Math.Max(before.Triangles, window.Stats.Triangles), Math.Max(before.DrawCalls, window.Stats.DrawCalls));
        }, warmUpFrame: static () => Thread.Sleep(1));
        foreach (var (site, stats) in most)
            Console.WriteLine($"{site}: at most {stats.Triangles} triangles and {stats.DrawCalls} draw calls");
        return new
        {
            frameMsMedian = Percentile(bench.milliseconds, 50),
            frameMsP99 = Percentile(bench.milliseconds, 99),
            trianglesMax = most.Values.Max(stats => stats.Triangles),
            drawCallsMax = most.Values.Max(stats => stats.DrawCalls),
            startSeconds,
            rssMb = ResidentMegabytes(),
        };
    }

    static long ResidentMegabytes() => Environment.WorkingSet >> 20;

    /// <summary>From the start of the process, with frames paced and drawn as a player gets them.</summary>
    static double TimeToHome(GameSession game, GameWindow window)
    {
        var frame = Stopwatch.StartNew();
        while (!game.IsOpen(GUIPANEL.UiCanvas_Home) || SceneObject.FindComponent<Loading>().Exists)
        {
            game.Step();
            window.Draw();
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, HeadlessHost.FrameSeconds - frame.Elapsed.TotalSeconds)));
            game.FrameSeconds = (float)frame.Elapsed.TotalSeconds;
            frame.Restart();
        }
        game.FrameSeconds = HeadlessHost.FrameSeconds;
        using var process = Process.GetCurrentProcess();
        return Math.Round((DateTime.Now - process.StartTime).TotalSeconds, 2);
    }

    /// <param name="warmUpFrame">Keeps the undrawn frames before the measurement from outrunning free workers.</param>
    static Bench Measure(GameSession game, Action draw, Action? warmUpFrame = null)
    {
        game.AfterFrame = warmUpFrame;
        game.SkipAhead(missionsDone: 1);
        var run = new Expedition(game);
        Console.WriteLine("Getting up to top speed");
        run.RunUntil(() => RuntimeStatisticsBase.Get(RUNTIMESTAT.SpeedIncreaseCount) >= ResLoad.instance.GeneralConfigs.SpeedIncreaseSteps - 1);

        var bench = new Bench();
        (game.BeforeFrame, game.AfterFrame) = (bench.Begin, draw + bench.End);
        run.Road.SitesEntered.Clear();
        for (var sites = 1; sites <= Expedition.SiteCount; sites++)
        {
            run.RunUntil(() => run.Road.SitesEntered.Count >= sites);
            Console.WriteLine($"{LevelController.instance.CurrentSite} after {bench.milliseconds.Count} frames, {ResidentMegabytes()} MB resident");
        }
        var endFrame = Math.Max(LeastFrames, bench.milliseconds.Count + 1000);
        run.RunUntil(() => bench.milliseconds.Count >= endFrame);
        return bench;
    }

    static double Percentile(List<double> values, int percent) => Math.Round(values.Order().ElementAt(values.Count * percent / 100), 3);

    void Begin() => (startBytes, startTimestamp) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());

    void End()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        milliseconds.Add(Stopwatch.GetElapsedTime(startTimestamp).TotalMilliseconds);
        bytes.Add(allocated);
    }
}
