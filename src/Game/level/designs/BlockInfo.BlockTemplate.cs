/*
 * Describes one block of road: when it may be chosen, what it is built from and a few marks
 * written at run time. SiteTemplate.CategorizeBlocks must run before MyIndex and TransitionBlock
 * are read, since the constructors leave them at their defaults. The small query methods answer
 * from the block type, the speeds and the flags, and keep no state of their own.
 */
using Enums;

namespace GubboRun.Game;

public partial class BlockInfo
{
    /// <summary>The design of one block: when it may be chosen and everything that it is built from.</summary>
    public class BlockTemplate
    {
        public const int EntranceHeightLayers = 8;

        public bool UsedInGame;
        public bool Editor_UsedLock;
        public Site Site;
        public BlockIdentifier BlockIdentifier;
        public BlockType BlockType;
        public Site TargetSite;
        public Site TargetSite2;
        public BlockDifficulty BlockDifficulty;
        public byte MinSpeed;
        /// <summary>
        /// Zero means no upper limit.
        /// </summary>
        public byte MaxSpeed;
        public bool EndOfRoad;
        public BlockFlags objectFlags;
        public int BlockLength;
        public LanePiece[] LanePieces = [];
        public int[] TerrainAssetIndexes = [];
        public Prop[] Props = [];
        public LaneObject[] LaneObjects = [];
        public LaneTrigger[] LevelTriggers = [];

        // Marks written while the game runs.
        public bool DontPool;
        /// <summary>
        /// False for checkpoints and stunt blocks, although they too stand in the site's transition
        /// list.
        /// </summary>
        public bool TransitionBlock;
        public bool Mirrored;
        /// <summary>
        /// Tells the list as well as the place: zero or more is an index into the level blocks, a
        /// negative value is the complement of an index into the transition blocks.
        /// </summary>
        public int MyIndex;

        public BlockTemplate()
        {
        }

        /// <summary>
        /// The arrays are kept by reference, so a later change to one of them by the caller changes
        /// the design too.
        /// </summary>
        public BlockTemplate(
            Site site, BlockIdentifier blockIdentifier, BlockType blockType, Site targetSite, Site targetSite2,
            BlockDifficulty blockDifficulty, byte minSpeed, byte maxSpeed, bool endOfRoad, BlockFlags objectFlags, int blockLength,
            LanePiece[] lanePieces, int[] terrainAssetIndexes, Prop[] props, LaneObject[] laneObjects, LaneTrigger[] levelTriggers)
        {
            Site = site;
            BlockIdentifier = blockIdentifier;
            BlockType = blockType;
            TargetSite = targetSite;
            TargetSite2 = targetSite2;
            BlockDifficulty = blockDifficulty;
            MinSpeed = minSpeed;
            MaxSpeed = maxSpeed;
            EndOfRoad = endOfRoad;
            this.objectFlags = objectFlags;
            BlockLength = blockLength;
            LanePieces = lanePieces;
            TerrainAssetIndexes = terrainAssetIndexes;
            Props = props;
            LaneObjects = laneObjects;
            LevelTriggers = levelTriggers;
        }

        /// <summary>The block's length in world units.</summary>
        public int WorldLength => BlockLength * LengthUnit;

        /// <summary>Whether the design is one of those that the random choice draws from.</summary>
        public bool IsOrdinary => BlockType is BlockType.Default or BlockType.Corridor or BlockType.Plug;

        public bool IsJunction() => BlockType is BlockType.Junction_Right or BlockType.Junction_Left or BlockType.Junction_LeftAndRight;

        /// <summary>
        /// Both ends are inclusive: 3 to 5 accepts 3, 4 and 5, while 3 to 0 accepts 3 and
        /// everything above.
        /// </summary>
        public bool FitsSpeed(int speed) => MinSpeed <= speed && (MaxSpeed == 0 || MaxSpeed >= speed);

        /// <summary>
        /// An entrance climbs or drops by eight layers; other types stay level, junctions included.
        /// </summary>
        public float GetHeightChange() => BlockType switch
        {
            BlockType.HighLaneEntrance => EntranceHeightLayers * LevelController.LayerHeight,
            BlockType.LowLaneEntrance => -EntranceHeightLayers * LevelController.LayerHeight,
            _ => 0,
        };

        /// <summary>
        /// With several bits in the flag, all of them must be set.
        /// </summary>
        public bool GetFlag(BlockFlags flag) => (objectFlags & flag) == flag;

        public void SetFlag(BlockFlags flag, bool value) => objectFlags = value ? objectFlags | flag : objectFlags & ~flag;

        /// <summary>
        /// Checkpoints and stunt blocks are named because TransitionBlock is false for them. Unlike
        /// in GetFlag, either one of the two flags is enough to rule mirroring out.
        /// </summary>
        public bool CanBeMirrored() =>
            !TransitionBlock
            && BlockType is not (BlockType.FreeRunCheckpoint or BlockType.Stunt)
            && (objectFlags & (BlockFlags.DisableMirroring | BlockFlags.ContainsSidewaysMoving)) == 0;
    }
}
