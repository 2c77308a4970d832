namespace Lumora.Base;

/// <summary>The format of an ad. Only videos are shown.</summary>
public enum AdType : byte
{
    None = 0,
    video = 1,
    interstitial = 2,
}
