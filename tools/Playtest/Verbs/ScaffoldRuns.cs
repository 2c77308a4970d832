using Enums;
using GubboRun.Content;
using GubboRun.Desktop;

namespace GubboRun.Playtest;

/// <summary>
/// Runs in the real window through rows of the Streets' scaffolds that stop the runner in every lane they fill, each met from one of
/// those lanes with power for the gloves to throw him out of it, some with a jump or a lane change just before. The frames go at the
/// machine's own pace on a real clock, or at a fixed rate. Every picture drawn around a row is kept, and every frame of a run is
/// watched for the camera in a mesh, for the runner out of the picture, and for a large drawing that comes back at once or fills the
/// picture near the eye.
/// </summary>
public sealed class ScaffoldRuns(GameSession game, GameWindow window, string folder, int run)
{
    static readonly (string Name, string Row)[] Rows =
        [("three-across", "H3 H3g H3"), ("wide-left", "H3 ~ ."), ("wide-right", ". H3 ~"), ("two-right", ". H3 H3")];

    /// <summary>Each run meets every row this many times, each time from a lane and with a move of its own.</summary>
    const int Rounds = 2;

    /// <summary>A row of scaffolds and the clear rows after it, in which he comes down and takes the next lane.</summary>
    const int RowsApart = 11;

    const float LaneTakenBefore = 36f;

    /// <summary>From before the move that leads into a row until he is down well past it.</summary>
    const float ShotsFrom = -12f, ShotsTo = 22f;

    /// <summary>A throw that lifts him higher than this has thrown him up, towards a top.</summary>
    const float UpHeight = 5f;

    /// <summary>A throw up has reached its height where he last rose by more than this.</summary>
    const float PeakReached = 0.01f;

    readonly List<Task> writing = [];
    readonly List<float> frameSeconds = [];
    string? shooting;
    /// <summary>For each throw up, how far beyond the row's far end he reached his height.</summary>
    readonly List<float> upPeaksAt = [];
    int pictures, throws;

    static LevelController Level => LevelController.instance;

    static MainCharacterController Player => Level.MainCharacterController;

    static Vector3 Runner => Player.Transform.Position;

    static bool IsAlive => Player.State == MainCharacterController.CharacterState.Alive;

    static int Power
    {
        get => Level.energyController.GetRuntimeEnergy(EnergyType.Power).curValueInt;
        set => Level.energyController.SetEnergyValue(EnergyType.Power, value);
    }

    /// <param name="framesASecond">Null plays at the machine's own pace.</param>
    public static object Run(int runs, int seed, int? framesASecond, string folder)
    {
        Directory.CreateDirectory(folder);
        var (camera, framing, fill) = (new CameraWatch(), new FramingWatch(), new FillWatch());
        var (frameSeconds, upPeaksAt) = (new List<float>(), new List<float>());
        var (pictures, throws, deaths) = (0, 0, 0);
        for (var run = 0; run < runs; run++)
        {
            var (runSeed, number) = (seed + run, run);
            var seen = Isolated.Run(() => Play(runSeed, framesASecond, folder, number));
            camera.Add(seen.Camera);
            fill.Add(seen.Fill);
            framing.Add(seen.Framing);
            frameSeconds.AddRange(seen.FrameSeconds);
            upPeaksAt.AddRange(seen.UpPeaksAt);
            (pictures, throws, deaths) = (pictures + seen.Pictures, throws + seen.Throws, deaths + (seen.Died ? 1 : 0));
        }

        frameSeconds.Sort();
        upPeaksAt.Sort();
        double RateAt(int percent) => Math.Round(1 / frameSeconds[(frameSeconds.Count - 1) * (100 - percent) / 100], 1);
        return new
        {
            runs,
            seed,
            framesASecond = frameSeconds.Count == 0 ? null : new { median = RateAt(50), p5 = RateAt(5), p95 = RateAt(95) },
            pictures,
            throws,
            throwsUp = upPeaksAt.Count,
            upPeakBeyondEnd = upPeaksAt.Count == 0 ? null : new { median = upPeaksAt[upPeaksAt.Count / 2], most = upPeaksAt[^1] },
            deaths,
            camera = camera.Summary,
            framing = framing.Summary,
            fill = fill.Summary,
            failed = camera.Failed ?? framing.Failed ?? fill.Failed,
        };
    }

    static Seen Play(int seed, int? framesASecond, string folder, int run)
    {
        var random = new Random(seed);
        var meetings = Enumerable.Range(0, Rounds * Rows.Length).Select(index => Meeting.Draw(Rows[index % Rows.Length], random)).ToList();
        var rows = meetings.SelectMany(meeting => (string[])[meeting.Row, .. Enumerable.Repeat(". . .", RowsApart - 1)]).ToArray();

        using var window = new GameWindow(new WindowOptions { Size = (540, 960) });
        using var game = GameSession.Start(new SessionOptions
        {
            Seed = seed,
            Clock = framesASecond is null ? TimeProvider.System : new SteppedClock(SessionOptions.StartTimeOf(seed)),
            BeforeStart = () => FirstBlock.Lay(rows),
        });
        var runs = new ScaffoldRuns(game, window, folder, run);
        if (framesASecond is { } rate)
            game.FrameSeconds = 1f / rate;
        else
            runs.KeepPace();
        game.AfterFrame += runs.Draw;
        FirstBlock.StartRun(game);

        var (camera, framing, fill) = (new CameraWatch(), new FramingWatch(), new FillWatch());
        camera.Attach(game);
        framing.Attach(game);
        fill.Attach(game);
        var start = FirstBlock.StartZ;
        var died = false;
        for (var index = 0; index < meetings.Count && !died; index++)
            died = !runs.Meet(meetings[index], index, start + index * RowsApart * Gval.LanePieceLength);
        Task.WaitAll(runs.writing);

        // Frames are counted from each launch, so what the watches name says in which run it was.
        string InRun(string what) => $"run{run:00} {what}";
        var (seen, filled) = (camera.Figures, fill.Figures);
        return new(runs.pictures, runs.throws, [.. runs.upPeaksAt], died, [.. runs.frameSeconds],
            seen with { First = [.. seen.First.Select(InRun)], LargestStepAt = InRun(seen.LargestStepAt) },
            framing.Figures with { First = [.. framing.First.Select(InRun)] }, filled with { First = [.. filled.First.Select(InRun)] });
    }

    /// <summary>On a real clock a frame waits for its turn at the target rate, and steps by the time passed since the last.</summary>
    void KeepPace() => game.BeforeFrame += () => game.FrameSeconds = 1f / Time.TargetFrameRate;

    void Draw()
    {
        window.DiscardEvents();
        window.Draw();
        if (shooting is null)
            return;

        // The picture is written aside, so that the frames keep their pace.
        var (picture, path) = (window.Capture(), Path.Combine(folder, $"{shooting}-f{Time.FrameCount:000000}.png"));
        writing.Add(Task.Run(() => PngFile.Write(path, picture)));
        frameSeconds.Add(Time.UnscaledDelta);
        pictures++;
    }

    /// <summary>Takes the lane that leads into the row, gives him power, and makes the move on the way. False if he died.</summary>
    bool Meet(Meeting meeting, int index, float near)
    {
        game.WaitUntil(() => !IsAlive || Runner.Z >= near - LaneTakenBefore);
        if (!IsAlive || !TakeLane(meeting.From))
            return false;

        Power = 3;
        var (peak, peakAt, movedAt) = (0f, 0f, near - meeting.MoveBefore);
        game.WaitUntil(() => !IsAlive || Runner.Z >= near + ShotsFrom);
        shooting = $"run{run:00}-{index}-{meeting.Name}";
        var farEnd = FarEnd(near);
        var moved = meeting.Move is null;
        game.WaitUntil(() =>
        {
            if (!moved && Runner.Z >= movedAt)
            {
                game.Swipe(meeting.Move!.Value);
                moved = true;
            }
            if (Runner.Y > peak + PeakReached)
                (peak, peakAt) = (Runner.Y, Runner.Z - farEnd);
            return !IsAlive || Runner.Z >= near + ShotsTo;
        });
        shooting = null;
        if (Power < 3)
        {
            throws++;
            if (peak > UpHeight)
                upPeaksAt.Add(MathF.Round(peakAt, 2));
        }
        return IsAlive;
    }

    bool TakeLane(int lane)
    {
        for (var now = LaneOf(Runner.X); now != lane && IsAlive; now = LaneOf(Runner.X))
        {
            game.Swipe(lane < now ? Swipe.Left : Swipe.Right);
            var x = (now + MathF.Sign(lane - now)) * RoadGrid.Lane;
            game.WaitUntil(() => !IsAlive || MathF.Abs(Runner.X - x) < 0.05f, 3f);
        }
        return IsAlive;
    }

    static float FarEnd(float near) => SceneObject.FindComponents<LaneObject>()
        .Where(item => item.GetFrontPosition.Z > near - 1f && item.GetFrontPosition.Z < near + Gval.LanePieceLength)
        .Select(item => item.GetBackPosition.Z).DefaultIfEmpty(near).Max();

    static int LaneOf(float x) => (int)MathF.Round(x / RoadGrid.Lane);

    /// <summary>
    /// The lane that meets the row, one that it fills; he runs straight into it, jumps just before it, or hops into it from the next lane.
    /// </summary>
    sealed record Meeting(string Name, string Row, int From, Swipe? Move, float MoveBefore)
    {
        static readonly string[] LaneNames = ["left", "middle", "right"];

        public static Meeting Draw((string Name, string Row) row, Random random)
        {
            var filled = row.Row.Split(' ').Select((cell, lane) => (cell, lane: lane - 1)).Where(cell => cell.cell != ".").ToArray();
            var lane = filled[random.Next(filled.Length)].lane;
            var way = $"{row.Name}-{LaneNames[lane + 1]}";
            switch (random.Next(3))
            {
                case 0:
                    return new(way, row.Row, lane, null, 0f);
                case 1:
                    var jumpBefore = random.Next(3, 9);
                    return new($"{way}-jump{jumpBefore}", row.Row, lane, Swipe.Up, jumpBefore);
                default:
                    var from = lane == 0 ? (random.Next(2) == 0 ? -1 : 1) : 0;
                    var hopBefore = random.Next(2, 9);
                    return new($"{way}-hop{hopBefore}-from-{LaneNames[from + 1]}", row.Row, from,
                        from < lane ? Swipe.Right : Swipe.Left, hopBefore);
            }
        }
    }

    sealed record Seen(
        int Pictures, int Throws, float[] UpPeaksAt, bool Died, float[] FrameSeconds, CameraWatch.Seen Camera, FramingWatch.Seen Framing,
        FillWatch.Seen Fill);
}
