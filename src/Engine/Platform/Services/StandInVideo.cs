namespace GubboRun.Engine;

/// <summary>Stands in for a video with a short countdown. While it shows, the host draws a card and gives the game no input.</summary>
public sealed class StandInVideo : IRewardedVideo
{
    public const float CountdownSeconds = 3f;

    readonly Queue<VideoEvent> outbox = [];
    bool isStarted;

    public event Action<VideoEvent>? Raised;

    /// <summary>False acts out a provider that has nothing to show.</summary>
    public bool HasStock
    {
        get;
        set
        {
            field = value;
            if (isStarted)
                AnnounceAvailability();
        }
    } = true;

    /// <summary>True acts out a provider whose videos fail to start.</summary>
    public bool Fails { get; set; }

    public bool IsAvailable => isStarted && HasStock && !IsShowing;
    public bool IsShowing { get; private set; }
    public float SecondsLeft { get; private set; }

    public void Start(string appKey, string userId)
    {
        isStarted = true;
        AnnounceAvailability();
    }

    public void Show(string placement = "")
    {
        // A failure is paid for, so a second request during a video must not count as one.
        if (IsShowing)
            return;
        if (Fails || !IsAvailable)
        {
            outbox.Enqueue(VideoEvent.ShowFailed);
            return;
        }
        (IsShowing, SecondsLeft) = (true, CountdownSeconds);
        outbox.Enqueue(VideoEvent.Opened);
        outbox.Enqueue(VideoEvent.Started);
    }

    public void Skip() => Close(rewarded: false);

    // No frame is stepped during a pause, so the countdown already holds.
    public void SetPaused(bool paused)
    {
    }

    public void Step()
    {
        if (IsShowing && (SecondsLeft -= Time.UnscaledDelta) <= 0f)
            Close(rewarded: true);
        for (var due = outbox.Count; due > 0; due--)
        {
            var next = outbox.Dequeue();
            try
            {
                Raised?.Invoke(next);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    void Close(bool rewarded)
    {
        if (!IsShowing)
            return;
        IsShowing = false;
        outbox.Enqueue(VideoEvent.Ended);
        if (rewarded)
            outbox.Enqueue(VideoEvent.Rewarded);
        AnnounceAvailability();
        outbox.Enqueue(VideoEvent.Closed);
    }

    void AnnounceAvailability() => outbox.Enqueue(IsAvailable ? VideoEvent.Available : VideoEvent.Unavailable);
}
