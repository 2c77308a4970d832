namespace GubboRun.Game;

/// <summary>How a lane object's material shakes and blinks.</summary>
public class ShaderValuesSetter : Component
{
    public Vector4 ShakeStrength;
    public Vector4 ShakeFrequency;
    public Vector4 AnimatedLights;

    /// <summary>Gives this object's renderer a private material with the values.</summary>
    public void ApplyToOwnMaterial()
    {
        if (Get<Renderer>() is not { Material: { } shared } renderer)
            return;

        var material = renderer.Material = ResLoadBase.InstantiateMaterial(shared);
        material.EnableKeyword("ANIMATED_OBJECT");
        material.SetVector("_ShakeStrength", ShakeStrength);
        material.SetVector("_ShakeFrequency", ShakeFrequency);
        material.SetVector("_AnimatedLights", AnimatedLights);
    }
}
