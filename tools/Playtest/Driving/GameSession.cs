using GubboRun.Content;

namespace GubboRun.Playtest;

/// <summary>
/// The real game with the real content, headless. There can be one for each process or <see cref="Isolated"/> run.
/// A logged error that was not expected fails the next step.
/// </summary>
public sealed partial class GameSession : IDisposable
{
    readonly HeadlessHost host;
    readonly TempFolder? ownFolder;
    readonly List<string> expectedErrors = [];
    bool hasFailed;

    GameSession(SessionOptions options)
    {
        DataFolder = options.DataFolder ?? (ownFolder = new TempFolder()).Path;
        var clock = options.Clock ?? new SteppedClock();
        var services = HeadlessHost.Defaults(options.Seed) with
        {
            Clock = clock,
            Lockstep = clock is SteppedClock,
            DataFolder = DataFolder,
            SettingsJson = options.SettingsJson,
            KeyStore = new AesKeyStore(Path.Combine(DataFolder, AesKeyStore.FileName)),
        };
        host = new HeadlessHost(options.Services?.Invoke(services) ?? services);
        GameContent.Install();
        options.BeforeStart?.Invoke();
        Scenes.LoadFirst();
    }

    public string DataFolder { get; }
    public SteppedClock Clock => (SteppedClock)host.Services.Clock;
    public StandInVideo Video => (StandInVideo)host.Services.Video;
    public MemoryAnalytics Analytics => (MemoryAnalytics)host.Services.Analytics;
    public NotificationSchedule Notifications => (NotificationSchedule)host.Services.Notifications;

    /// <summary>The messages of the expected errors that have been logged.</summary>
    public List<string> SeenErrors { get; } = [];

    public float FrameSeconds { get; set; } = HeadlessHost.FrameSeconds;

    public Action? BeforeFrame { get; set; }

    /// <summary>Runs after every frame; a window draws here.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Loads the first scene. No frame has run yet.</summary>
    public static GameSession Start(SessionOptions? options = null) => new(options ?? new SessionOptions());

    /// <summary>Lets errors that contain this text pass from now on.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    public void Step()
    {
        LiftFingersUnderVideo();
        BeforeFrame?.Invoke();
        host.Step(FrameSeconds);
        AfterFrame?.Invoke();
        CheckErrors();
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Unscaled seconds.</summary>
    public void StepSeconds(float seconds) => StepFrames(Maths.CeilToInt(seconds / FrameSeconds));

    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds)
                return false;
            Step();
        }
        return true;
    }

    public void WaitUntil(Func<bool> condition, float seconds = 30f, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
            throw Fail($"Waited {seconds} s in vain for {what}; {Describe()}", isStall: true);
    }

    /// <summary>Quits as closing the window does, which saves the progress.</summary>
    public void Dispose()
    {
        host.Dispose();
        ownFolder?.Dispose();
        if (!hasFailed)
            CheckErrors();
    }

    void CheckErrors()
    {
        if (host.Errors.IsEmpty)
            return;
        var unexpected = new List<string>();
        while (host.Errors.TryDequeue(out var error))
        {
            if (IsExpected(error.Message))
                SeenErrors.Add(error.Message);
            else
                unexpected.Add($"{error.Message}\n{string.Join('\n', error.StackTrace.Split('\n').Take(10))}");
        }
        if (unexpected.Count > 0)
            throw Fail(
                $"The game logged {unexpected.Count} error(s) in frame {Time.FrameCount}:\n{string.Join('\n', unexpected.Distinct().Take(5))}",
                errors: unexpected.Count);
    }

    bool IsExpected(string message) => expectedErrors.Exists(message.Contains);

    internal PlaytestFailure Fail(string message, bool isStall = false, int errors = 0)
    {
        hasFailed = true;
        return new PlaytestFailure(message, isStall, errors);
    }
}
