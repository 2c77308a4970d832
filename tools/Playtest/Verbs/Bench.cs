/*
 * Two entry points time the game at speed: one without a window, which builds each frame's draw
 * list, and one that draws into a real window and also reports start time, memory and peak drawing
 * load. Both hand their way of drawing to Measure, which drives an expedition through the sites
 * and hooks Begin and End around the frames that count. The two lists gain one entry each per
 * measured frame, and Percentile reduces them to the reported figures.
 */
using System.Diagnostics;
using GubboRun.Desktop;

namespace GubboRun.Playtest;

/// <summary>Measures a run at top speed for up to twenty seconds in each site. The pilot's own thinking is left out of every figure.</summary>
public sealed partial class Bench
{
    const int MostFramesPerSite = 1200;
    const int LeastFramesPerSite = 400;

    readonly List<double> milliseconds = new(200_000);
    readonly List<double> bytes = new(200_000);
    long startTimestamp;
    long startBytes;

    static Enums.Site Site => LevelController.instance.CurrentSite;

    public static object Headless()
    {
        using var game = GameSession.Start();
        var bench = Measure(game, static () => DrawList.Build().Finish());
        // The real-time factor is game time over measured time: 5000 frames of 0.02 s are 100 s of
        // play, and measured in 2 s they give 50.
        return new
        {
            machine = Machine(),
            realTimeFactor = Math.Round(bench.milliseconds.Count * game.FrameSeconds * 1000 / bench.milliseconds.Sum()),
            stepMsMedian = Percentile(bench.milliseconds, 50),
            stepMsP99 = Percentile(bench.milliseconds, 99),
            bytesPerFrameMedian = Percentile(bench.bytes, 50),
        };
    }

    public static object InWindow()
    {
        Content.GameContent.WarmUp();
        using var window = new GameWindow(new WindowOptions { Size = (540, 960) });

        // Workers run freely here, as they do in play.
        using var game = GameSession.Start(new SessionOptions { Services = services => services with { Lockstep = false } });
        var startSeconds = TimeToHome(game, window);
        var most = new Dictionary<Enums.Site, FrameStats>();
        // The draw runs before End, so it is part of the frame's time. Triangles and draw calls
        // keep separate maxima, which may come from different frames.
        var bench = Measure(game, () =>
        {
            window.DiscardEvents();
            window.Draw();
            var before = most.GetValueOrDefault(Site);
            most[Site] =
                new(Math.Max(before.Triangles, window.Stats.Triangles), Math.Max(before.DrawCalls, window.Stats.DrawCalls));
        }, skippedFrame: static () => Thread.Sleep(1));
        foreach (var (site, stats) in most)
            Console.WriteLine($"{site}: at most {stats.Triangles} triangles and {stats.DrawCalls} draw calls");
        return new
        {
            machine = Machine(window.DeviceDescription),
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
            // Sleeps for what is left of the frame. One that ran over would give a negative time,
            // hence the floor at zero.
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, HeadlessHost.FrameSeconds - frame.Elapsed.TotalSeconds)));
            game.FrameSeconds = (float)frame.Elapsed.TotalSeconds;
            frame.Restart();
        }
        game.FrameSeconds = HeadlessHost.FrameSeconds;
        using var process = Process.GetCurrentProcess();
        return Math.Round((DateTime.Now - process.StartTime).TotalSeconds, 2);
    }

    /// <param name="skippedFrame">Keeps the frames that are neither measured nor drawn from outrunning free workers.</param>
    static Bench Measure(GameSession game, Action draw, Action? skippedFrame = null)
    {
        game.AfterFrame = skippedFrame;
        game.SkipAhead(missionsDone: 1);
        var run = new Expedition(game);
        Console.WriteLine("Getting up to top speed");
        run.RunUntil(() => RuntimeStatisticsBase.Get(RUNTIMESTAT.SpeedIncreaseCount) >= ResLoad.instance.GeneralConfigs.SpeedIncreaseSteps - 1);

        var bench = new Bench();
        run.Road.SitesEntered.Clear();
        var framesIn = new Dictionary<Enums.Site, int>();
        while (framesIn.Count(site => site.Value >= LeastFramesPerSite) < Expedition.SiteCount)
        {
            (game.BeforeFrame, game.AfterFrame) = (null, skippedFrame);
            // Passes unmeasured through sites that already have enough frames, with the hooks of
            // the last measurement taken off.
            run.RunUntil(() => framesIn.GetValueOrDefault(Site) < LeastFramesPerSite);

            var site = Site;
            (game.BeforeFrame, game.AfterFrame) = (bench.Begin, draw + bench.End);
            // Leaving the site is tested first, so a frame in the next one is not counted here.
            // The count carries over visits: a site left at 300 frames goes on from 301, and as
            // measuring starts only below 400, it meets 1200 exactly.
            run.RunUntil(() => Site != site || (framesIn[site] = framesIn.GetValueOrDefault(site) + 1) == MostFramesPerSite);
            Console.WriteLine($"{site}: {framesIn[site]} frames, {ResidentMegabytes()} MB resident");
        }
        return bench;
    }

    /// <summary>
    /// Takes the value at a rank, without interpolation: of 400 values the 99th percentile is index
    /// 396 in ascending order. An empty list or 100 percent has no such index and throws.
    /// </summary>
    static double Percentile(List<double> values, int percent) => Math.Round(values.Order().ElementAt(values.Count * percent / 100), 3);

    void Begin() => (startBytes, startTimestamp) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());

    void End()
    {
        // Read before the lists are added to, so their own growth stays out of the figure.
        // Allocations on worker threads are not counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        milliseconds.Add(Stopwatch.GetElapsedTime(startTimestamp).TotalMilliseconds);
        bytes.Add(allocated);
    }
}
