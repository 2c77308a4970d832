namespace GubboRun.Engine;

/// <summary>A component whose colour a clip can drive.</summary>
public interface ITinted
{
    Color Tint { get; set; }
}
