namespace GubboRun.Engine;

/// <summary>Where particles are born and which way they leave, in the emitter's own space.</summary>
public enum EmitterShape
{
    /// <summary>Inside the radius, outwards in every direction.</summary>
    Sphere,

    /// <summary>On a disc of the radius, within the cone's angle of the direction.</summary>
    Cone,

    /// <summary>Inside the box, along the direction.</summary>
    Box,

    /// <summary>On a circle of the radius around the direction, outwards.</summary>
    Ring,
}
