namespace GubboRun.Engine;

/// <summary>A low-pass filter on the sources routed through it, with its cut-off exposed under a name.</summary>
public sealed class SoundMixer(string lowPassParameter = "LowPassFilterFreq") : Asset
{
    public const float OpenCutOff = 22000f;

    volatile float cutOff = OpenCutOff;

    /// <summary>In hertz.</summary>
    public float CutOff => cutOff;

    public bool SetFloat(string parameter, float value)
    {
        if (parameter == lowPassParameter)
            cutOff = value;
        return parameter == lowPassParameter;
    }

    /// <summary>An unknown parameter reads as 0.</summary>
    public float GetFloat(string parameter) => parameter == lowPassParameter ? cutOff : 0f;

    /// <summary>Gives a parameter back the mixer's own value.</summary>
    public bool ClearFloat(string parameter) => SetFloat(parameter, OpenCutOff);
}
