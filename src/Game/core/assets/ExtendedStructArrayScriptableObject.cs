namespace Lumora.Base;

/// <summary>The base of data assets that are mostly arrays of records, such as the power-up items.</summary>
public class ExtendedStructArrayScriptableObject : DataAsset;
