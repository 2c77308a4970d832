namespace GubboRun.Engine;

public enum ParticleFacing
{
    Camera,

    /// <summary>Towards the camera, stretched along the motion: sparks and speed lines.</summary>
    Motion,

    /// <summary>Lying flat: shock rings and ripples.</summary>
    Ground,

    /// <summary>Spinning about an axis of its own: confetti and debris.</summary>
    Tumbling,
}
