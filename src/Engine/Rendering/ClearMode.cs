namespace GubboRun.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    SolidColor,
    DepthOnly,
    Nothing,
}
