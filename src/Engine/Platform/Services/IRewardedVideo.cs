namespace GubboRun.Engine;

public enum VideoEvent
{
    Available,
    Unavailable,
    Opened,
    Started,
    Ended,
    Rewarded,
    Closed,
    ShowFailed,
}

/// <summary>Videos that the player watches for a reward. Events arrive on a later frame, never inside a call.</summary>
public interface IRewardedVideo
{
    event Action<VideoEvent>? Raised;

    bool IsAvailable { get; }

    void Start(string appKey, string userId);

    void Show(string placement = "");

    void SetPaused(bool paused);

    /// <summary>The engine calls this at the start of every frame.</summary>
    void Step();
}
