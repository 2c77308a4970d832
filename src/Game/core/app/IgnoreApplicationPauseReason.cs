namespace Lumora.Base;

/// <summary>Why the game expects to leave the foreground for a moment.</summary>
public enum IgnoreApplicationPauseReason
{
    None = 0,
    GooglePlayLogin = 1,
    FacebookLogin = 2,
    ShowAd = 3,
}
