namespace GubboRun.Engine;

/// <summary>When a canvas is drawn.</summary>
public enum CanvasMode
{
    /// <summary>After every camera.</summary>
    Overlay,

    /// <summary>Right after its camera and only while that is active, so that a later camera can put a model over it.</summary>
    Camera,
}
