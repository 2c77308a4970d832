namespace GubboRun.Game;

/// <summary>The text, picture, traits and folder of every global type, indexed by its value.</summary>
public class GlobalTypeInfoAsset : DataAsset
{
    public GlobalTypeInfo[] infos = [];

    public bool checkFlag(GLOBALTYPE type, GLOBALTYPE_FLAG flag) => ((int)infos[(int)type].flags & (int)flag) == (int)flag;

    public GlobalTypeGroup getGlobalTypeGroup(GLOBALTYPE type) => infos[(int)type].globalTypeGroup;

    public Loc.ID getLocalizationID(GLOBALTYPE type) => infos[(int)type].myLocalizationID;

    public struct GlobalTypeInfo
    {
        public GLOBALTYPE myGlobalType;
        public Loc.ID myLocalizationID;
        public ResLoad.Images image;

        /// <summary><see cref="GLOBALTYPE_FLAG"/> bits.</summary>
        public ulong flags;
        public GlobalTypeGroup globalTypeGroup;
    }
}
