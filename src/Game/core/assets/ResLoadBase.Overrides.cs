/*
 * Swaps data assets in public fields for versions sent as bytes, and swaps them back.
 * OverrideAsset finds the field by name, records what it first held, and reads the bytes into a
 * new asset through TryReadOverride. Empty data or an exception leads to ResetAsset; a readable
 * asset goes to StoreAsset if its revision is high enough.
 */
using System.Reflection;

namespace GubboRun.Game;

public partial class ResLoadBase
{
    /// <summary>By field name, the asset that each overridden field held before its first override.</summary>
    [NotCopied]
    public Dictionary<string, object?> OriginalAssetsDict = [];

    /// <summary>Replaces the data asset in a public field by the server's version of it; no data puts the bundle's back.</summary>
    public void OverrideAsset(string assetName, short version, byte[]? bytes)
    {
        if (FindAssetField(assetName) is not { } field)
            return;

        // TryAdd keeps the first value, so later overrides are still compared with the bundle's
        // asset and not with an earlier override. With the bundle at revision 3, a served 4 is
        // stored and a served 3 leaves the field alone.
        OriginalAssetsDict.TryAdd(assetName, field.GetValue(this));
        var baseAsset = OriginalAssetsDict[assetName] as SerializedScriptableObject;
        if (bytes is null or [] || !TryReadOverride(field, baseAsset, version, bytes, out var served))
        {
            ResetAsset(field, baseAsset);
        }
        else if (served is not null && served.Changed > baseAsset!.Changed)
        {
            OverrideAssetNotification(assetName, "new version");
            StoreAsset(field, served);
        }
    }

    public virtual void OverrideAssetNotification(string assetName, string result)
    {
    }

    /// <summary>False after an exception. Data that merely does not read gives true and no asset.</summary>
    static bool TryReadOverride(
        FieldInfo field, SerializedScriptableObject? baseAsset, short version, byte[] bytes, out SerializedScriptableObject? served)
    {
        served = null;
        // Tells the log which step threw: 0 creating or reading, 1 taking the original's name, 2
        // setting the new name.
        var errorPos = 0;
        try
        {
            var asset = (SerializedScriptableObject)Activator.CreateInstance(field.FieldType)!;
            if (!asset.Deserialize(version, bytes))
                return true;

            errorPos = 1;
            // Throws when there is no original, which the catch turns into false. A non-null
            // served therefore implies a non-null baseAsset in OverrideAsset.
            var baseName = baseAsset!.Name;
            errorPos = 2;
            asset.Name = "override " + baseName;
            served = asset;
            return true;
        }
        catch (Exception e)
        {
            Log.WriteError($"asset deserialize fail {field.Name} errorPos {errorPos} message {e.Message}");
            return false;
        }
    }

    FieldInfo? FindAssetField(string name)
    {
        // GetType gives the runtime type, so fields declared in ResLoad are found too.
        var field = GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (field is null)
            Log.WriteError("property not found " + name);

        return field;
    }

    void ResetAsset(FieldInfo field, SerializedScriptableObject? baseAsset)
    {
        if (baseAsset is null)
        {
            Log.WriteError("no original asset found " + field.Name);
            return;
        }

        OverrideAssetNotification(field.Name, "reset");
        StoreAsset(field, baseAsset);
    }

    void StoreAsset(FieldInfo field, SerializedScriptableObject asset)
    {
        field.SetValue(this, asset);
        FindAssetField(field.Name + "Original")?.SetValue(this, asset);
    }
}
