/*
 * Adds the game's own switches to the framework's, as plain fields with their starting values.
 * Settings.OnCreate casts featuresAssetBase to this class, so the asset assigned there has to be
 * of this type or the cast throws.
 */
namespace GubboRun.Game;

/// <summary>The game's own feature switches, mostly for testing levels.</summary>
public class FeatureOnOff : FeatureOnOffAssetBase
{
    public uint LevelGenerationSeedMax = 10000;
    public bool NoTransitionBlocks;
    public bool AutoResumeRun;
    public bool UnlockAll;
    public bool test_slomoOnKill;
    public bool disableWallrun;
    public bool disablePowerupLimits;
    public bool disableSuperHero;
    public Enums.GameMode TestingGameMode;
    public Enums.Site TestingSite;
    /// <summary>
    /// Starts at -1, since the default of 0 would be a valid index.
    /// </summary>
    public int TestingMissionIndex = -1;
    public bool alwaysForceMissionIndex;
    public bool DontExitTestingGameMode;
    public bool sliceBuilder;
    public bool pauseOnLoadingScreen;
    public bool onlyOptionalSiteChanges;
    public bool onlyForcedSiteChanges;
}
