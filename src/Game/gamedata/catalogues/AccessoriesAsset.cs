/*
 * Answers questions about an accessory's unlocking, name, image and abilities from one configured
 * table. The getters go through Find, which turns a type into an array position, and give a
 * neutral value for type None. Only GetAccessoryUnlockSaveValue also logs an error then.
 */
namespace GubboRun.Game;

/// <summary>The accessories, in enumeration order from the cape on.</summary>
public class AccessoriesAsset : DataAsset
{
    public Accessory[] Accessories = [];

    public IntValueFlag GetAccessoryUnlockSaveValue(Enums.AccessoryType type)
    {
        if (Find(type) is { } accessory)
            return accessory.UnlockSaveValue;

        Log.WriteError("Invalid accessoryType");
        return IntValueFlag.None;
    }

    public Enums.UnlockType GetAccessoryUnlockType(Enums.AccessoryType type) => Find(type)?.UnlockType ?? Enums.UnlockType.None;

    public int GetAccessoryUnlockPrice(Enums.AccessoryType type) => Find(type)?.UnlockPrice ?? 0;

    public string GetAccessoryName(Enums.AccessoryType type) => Find(type)?.AccessoryName ?? "";

    public Sprite? GetAccessoryImage(Enums.AccessoryType type) =>
        Find(type) is { } accessory ? ResLoad.GetImage(accessory.AccesoryImage) : null;

    public bool HasAccessoryThisMechanic(Enums.AccessoryType type, Enums.AccessoryMechanicFlags mechanic) =>
        Find(type) is { } accessory && Gval.accessoryMechanicCheck(mechanic, accessory.AccessoryMechanics);

    /// <summary>
    /// All bits of the given flag must be set, so a combined value asks for every appearance at
    /// once.
    /// </summary>
    public bool HasAppearanceFlag(Enums.AccessoryType type, Enums.AccessoryAppearanceFlags appearanceFlag) =>
        Find(type) is { } accessory && (accessory.AppearanceFlags & appearanceFlag) == appearanceFlag;

    /// <summary>
    /// The position is the type's number minus one: type 1 is entry 0. The table must therefore
    /// have no gaps and keep the order of the enumeration; a type beyond its end throws.
    /// </summary>
    Accessory? Find(Enums.AccessoryType type) => type == Enums.AccessoryType.None ? null : Accessories[(int)type - 1];

    public class Accessory
    {
        /// <summary>
        /// Find goes by position and does not read this, so moving an entry changes which type it
        /// answers for.
        /// </summary>
        public Enums.AccessoryType AccessoryType;
        public string AccessoryName = "";
        public ResLoad.Images AccesoryImage;
        public IntValueFlag UnlockSaveValue;
        public Enums.UnlockType UnlockType;

        /// <summary>In coins, seconds after install or completed missions, by the unlock type.</summary>
        public int UnlockPrice;
        public Enums.AccessoryMechanicFlags AccessoryMechanics;
        public Enums.AccessoryAppearanceFlags AppearanceFlags;
    }
}
