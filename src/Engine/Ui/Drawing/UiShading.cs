namespace GubboRun.Engine;

/// <summary>How a UI batch reads its texture.</summary>
public enum UiShading
{
    Plain,
    Greyscale,

    /// <summary>The texture is a distance field, cut off at each vertex's edge value.</summary>
    Text,
}
