namespace GubboRun.Game;

/// <summary>The measured extent of a model.</summary>
public class ObjectModelInfoAsset : DataAsset
{
    public Vector3 localBottomCenter_absolute;
    public Vector3 modelSize_absolute;
}
