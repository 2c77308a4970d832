namespace GubboRun.Engine;

/// <summary>Tuning or a catalogue, held in public fields that <see cref="DataJson"/> can overwrite.</summary>
public abstract class DataAsset : Asset;

public static class DataAssetExtensions
{
    /// <summary>A deep copy. References to other assets and to templates stay shared.</summary>
    public static T Copy<T>(this T asset) where T : DataAsset
    {
        using var copier = Copier.Rent();
        return (T)copier.CopyRecord(asset);
    }
}
