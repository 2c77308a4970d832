/*
 * Moves the run from one site to another, through an entrance or a turned junction. ChangeSite and
 * JunctionEntered each queue a job on the BasicRunnerController random stream and then hand the
 * block being entered to EnterTransitionBlock. Two ideas of the site are kept apart:
 * CurrentSiteTemplate steers planning and changes as soon as an entrance is planned, while the fog
 * templates turn towards a site when ChangeFogSiteTemplate is called.
 */
using Enums;
using JobQueueJobs;
using Lumora.Skills;

namespace GubboRun.Game;

public partial class LevelController
{
    public Site CurrentSite => CurrentSiteTemplate.Exists ? CurrentSiteTemplate.site : Site.None;

    public void SetSiteDistanceTimer(Site site, float distanceUsed)
    {
        // A site's values sit at its number minus one, so a site numbered 0 would give index -1
        // and throw.
        var values = LevelData.Configs.siteValues.sites[(int)site - 1];
        if (values.tryQuickOptionalSiteChangeFirst)
        {
            siteDistanceTimer = values.quickChangeDistance - distanceUsed;
            // The quick part runs first and the rest waits on hold. With a distance of 1000, a
            // quick distance of 300 and 50 used, the timer gets 250 and the hold 700.
            siteDistanceTimerOnHold = values.distance - values.quickChangeDistance;
        }
        else
        {
            siteDistanceTimer = values.distance - distanceUsed;
        }
    }

    public bool AlwaysTryOptionalSiteChangeFirst(Site site) =>
        LevelData.Configs.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.NoRandomizeTransitionOrder)
        && LevelData.Configs.siteValues.sites[(int)site - 1].tryQuickOptionalSiteChangeFirst;

    public UsingPredefinedBlocks UsingPredefinedBlocks(Site site) =>
        LevelData.TemplateOf(site == Site.None ? CurrentSite : site).predefinedBlocksUsed;

    /// <summary>The player is passing through an entrance into another site.</summary>
    public LevelController_ChangeSite ChangeSite(
        Site newSite, bool resetBlockGenerationLimit, bool endOfRoad, float heightChange, Block? block)
    {
        ChangeFogSiteTemplate(LevelData.TemplateOf(newSite), newSite);
        var job = new LevelController_ChangeSite(newSite, resetBlockGenerationLimit, endOfRoad, heightChange);
        Queue(job, RANDOMGENS.BasicRunnerController);
        EnterTransitionBlock(block);
        return job;
    }

    /// <summary>The player has turned into a branch. The character stands still while the world turns around it.</summary>
    public void JunctionEntered(GLOBALTYPE JunctionDirection, BlockPromise blockPromise, Site site)
    {
        // RotatingWithJunction bars a second turn while one is under way, and the caller must
        // already have settled on one side.
        if (RotatingWithJunction || JunctionDirection is not (GLOBALTYPE.Junction_Right or GLOBALTYPE.Junction_Left))
        {
            Log.WriteError("Tried to enter junction even when transition was already on going or JunctionDirection was bad!");
            return;
        }

        var mode = MainCharacterController.ActiveController;
        mode.TurnWithJunction();

        RotatingWithJunction = true;
        // No Z lies past infinity, so planning stops until the hold is set to another value.
        BlockGenerationOnHoldUntil = float.PositiveInfinity;
        var direction = JunctionDirection == GLOBALTYPE.Junction_Right ? MovementDirection.Right : MovementDirection.Left;
        Queue(new JunctionRotation(direction, blockPromise, site), RANDOMGENS.BasicRunnerController);
        RuntimeStatisticsBase.Add(RUNTIMESTAT.JunctionsTaken, 1);

        mode.AdjustCameraToLane(GetClosestLane(Gval.PlayerTransform!.Position.X));
        EnterTransitionBlock(blockPromise.Block);
    }

    public SuperHeroLanding StartSuperHeroLanding()
    {
        RestartLevelGeneration.PausedState1 = true;
        var job = new SuperHeroLanding();
        Queue(job, RANDOMGENS.BasicRunnerController);
        return job;
    }

    /// <summary>Starts the blend of fog and background towards a site.</summary>
    public void ChangeFogSiteTemplate(SiteTemplate? siteTemplate, Site siteEncountered)
    {
        // Reported before the early return, so the encounter counts even when the fog already
        // heads for this site.
        Analytics.Instance.SiteTaken(siteEncountered);
        if (!siteTemplate.Exists || siteTemplate == NextSiteTemplateForFog)
            return;

        // The first call has nothing to blend from, so both ends become the same template; later
        // calls move the target end alone.
        SiteTemplateForFog ??= siteTemplate;
        NextSiteTemplateForFog = siteTemplate;
        SiteCustomColorEffect = 0;
        CheckBackground(siteTemplate);
    }

    /// <summary>Chooses the site whose blocks are planned from now on.</summary>
    public void ChangeCurrentSiteTemplate(SiteTemplate newSiteTemplate)
    {
        // Must run before the assignment below, because both the comparison and the second
        // clearing need the template that is being left.
        if (newSiteTemplate != CurrentSiteTemplate && AlwaysTryOptionalSiteChangeFirst(newSiteTemplate.site))
        {
            newSiteTemplate.ClearTransitionWeights();
            if (CurrentSiteTemplate.Exists)
                CurrentSiteTemplate.ClearTransitionWeights();
        }

        CurrentSiteTemplate = newSiteTemplate;
    }

    /// <summary>
    /// A missing block, or one that is already current, is left alone, so a repeated call does not
    /// check its collectables again.
    /// </summary>
    void EnterTransitionBlock(Block? block)
    {
        if (!block.Exists || block == currentBlock)
            return;

        SetCurrentBlock(block);
        block.ReturnCollectablesToPool(checkMissedOnly: true);
        block.PlayerVisitedBlock = Block.MissesReported;
    }
}
