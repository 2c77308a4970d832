using Enums;

namespace GubboRun.Game;

/// <summary>One site: its block designs, its fog and light, and the weights that steer changes to and from it.</summary>
public partial class SiteTemplate : DataAsset
{
    const float DefaultWeightAdd = 100;
    const float DefaultTransitionWeightMult = 0.25f;
    const float PrimedDecisions = 3;

    public Site site;
    public BlockInfo LevelBlockInfo = null!;
    public BlockInfo? LevelBlockInfoOriginal;
    public Vector3 BlockOffsetAfterJunction;
    public EffectForPooling[] UsedEffects = [];
    public BlockInfo TransitionBlocks = null!;
    public BlockInfo? TransitionBlocksOriginal;
    public bool FogColorIsBackgroundColor;
    public Color FogColor;
    public float FogDistance = 70;
    public float FogDensity = 0.07f;
    public Color PortalColor;
    public Color TopLightColor;
    public Color BottomLightColor;
    public float startingHeight;
    public sbyte[] LanePartMirrorOverrideIndexes = [];
    public RandomWeight WeightPickByRandom = null!;
    public RandomWeight WeightOptionalTransition = null!;
    public RandomWeight WeightForcedTransition = null!;

    /// <summary>The shuffled designs still to be served: a level index i as i, a transition index j as ~j.</summary>
    public List<short> BlocksAvailable = [];
    public byte[] BlocksAllowedPerDifficulty = new byte[(int)BlockDifficulty.COUNT];
    public List<byte> StartingBlockIndexes = [];
    public List<sbyte> EndingBlockIndexes = [];
    public List<byte> ForcedSiteChangeIndexes = [];
    public List<byte> OptionalSiteChangeIndexes = [];
    public List<byte> StuntBlockIndexes = [];
    public List<byte> AllTransitionBlockIndexes = [];
    public List<byte> AllLevelBlockIndexes = [];
    public List<Site> TransitionsToSites = [];
    public List<Site> TransitionsToSitesForced = [];
    public List<Site> TransitionsToSitesOptional = [];
    public sbyte CheckpointBlockIndex = -1;
    public sbyte StuntLanesOnly = -1;
    public UsingPredefinedBlocks predefinedBlocksUsed;

    /// <summary>Creates missing weights and gives the site a head start in the draw. The weights then last for the process.</summary>
    public void ResetRunValues()
    {
        WeightPickByRandom ??= new RandomWeight(DefaultWeightAdd, 0);
        WeightOptionalTransition ??= new RandomWeight(DefaultWeightAdd, DefaultTransitionWeightMult);
        WeightForcedTransition ??= new RandomWeight(DefaultWeightAdd, DefaultTransitionWeightMult);
        WeightPickByRandom.WeightAccumulated = PrimedDecisions * WeightPickByRandom.WeightAdd;
    }

    public void ClearTransitionWeights()
    {
        WeightOptionalTransition.WeightAccumulated = 0;
        WeightForcedTransition.WeightAccumulated = 0;
    }

    /// <summary>A weight that grows each time a decision considers it and is cut back, even below zero, when it wins.</summary>
    public class RandomWeight
    {
        public float WeightAdd;
        public float WeightMultOnChoose;
        public float WeightAccumulated;

        public RandomWeight()
        {
        }

        public RandomWeight(float weightAdd, float weightMultOnChoose)
        {
            WeightAdd = weightAdd;
            WeightMultOnChoose = weightMultOnChoose;
        }

        public float GetAddedWeight() => WeightAccumulated += WeightAdd;

        public void Chosen() => WeightAccumulated = WeightAccumulated * WeightMultOnChoose - WeightAdd;
    }

    /// <summary>An effect that the site's blocks play, and how many of it to keep ready.</summary>
    public struct EffectForPooling
    {
        public ResLoad.EffectPrefabs Effect;
        public int NeededPoolSize;
    }
}
