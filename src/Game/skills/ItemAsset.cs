namespace Lumora.Skills;

/// <summary>The game's item. Each power-up is one, with its <see cref="GameSkill"/> first in its first group.</summary>
public class ItemAsset : ItemAssetBase
{
    public struct ItemStatExtended;

    public ItemStatExtended[] StatsExtended = [];
    public bool equipped;
    public string txtName = "";
}
