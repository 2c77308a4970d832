/*
 * Nests decoration templates in three levels, from theme to object type to variants, with one
 * table for ordinary decorations and another for area masses.
 */
namespace Lumora.Base;

/// <summary>The decorations that the grid layout builder can place, by theme.</summary>
public class LevelLayoutConfigsAsset : LevelLayoutConfigsAssetBase
{
    public ThemeDecorativeObjects[] ThemesDecorativeObjects = [];
    public ThemeDecorativeObjects[] ThemesAreaMassDecorativeObjects = [];

    public class ThemeDecorativeObjects
    {
        public DecorativeObjects[] decorativeObjects = [];
    }

    public class DecorativeObjects
    {
        public GLOBALTYPE globalType;
        public DecorativeInfo[] decorativeInfo = [];
    }

    public class DecorativeInfo
    {
        /// <summary>
        /// Null until assigned, so check it before placing the decoration.
        /// </summary>
        public Transform? template;
    }
}
