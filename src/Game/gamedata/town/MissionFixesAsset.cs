namespace GubboRun.Game;

/// <summary>The town's repair levels in buying order, and the decorations that follow the repair count.</summary>
public class MissionFixesAsset : DataAsset
{
    public Fixable[] FixablesFirstPos = [];
    public Fixable[] FixablesSecondPos = [];
    public Fixable[] FixablesThirdPos = [];
    public RepairableLevel[] RepairableLevels = [];

    public enum RepairAction : byte
    {
        None = 0,
        Show = 1,
        Hide = 2,
        AnimateAppear = 3,
        AnimateDisappear = 4,
    }

    public class Fixable
    {
        public string AssetName = "";
        public Transform FixableAsset = null!;
        public int minFixesDoneCount;

        /// <summary>Negative for a decoration that is never hidden again.</summary>
        public int maxFixedDoneCount;

        /// <summary>The placed copy, at run time.</summary>
        public Transform? AddedTransform;
    }

    public class RepairableLevel
    {
        public string description = "";
        public int missionsRequired;
        public Structs.Value[] Costs = [];

        /// <summary>What stands in the town while this level is the next to buy.</summary>
        public RepairTarget[] LevelActions = [];
    }

    public struct RepairTarget
    {
        public Enums.RepairableType RepairableType;
        public RepairAction RepairAction;
    }
}
