/*
 * Picks a transition out of the current site and has ShowTransition lay it. Update calls Decide
 * only when SequenceToServe gives null. Decide settles on a kind of change, then FindChange draws
 * a target site by weight and looks for a design that leads there, with a second attempt if the
 * first finds nothing. The weights live on the site templates and outlast a call, so each decision
 * shifts the odds of later ones. The choice is marked before the transition is laid, because
 * laying it may replace the current site template.
 */
using Enums;

namespace JobQueueJobs;

/// <summary>Decides, when a site's distance is used up, where the run goes next and by which kind of transition.</summary>
public static partial class LevelController_CheckChangeSite
{
    static LevelController Level => LevelController.instance;

    public static JobQueue.JobBase.UPDATE_STATUS Update(JobQueue jobQueue, byte RandomIndex, bool allowForcedChange)
    {
        if (Level.CurrentSiteTemplate.SequenceToServe() == null)
            Decide(jobQueue, RandomIndex, allowForcedChange);
        return JobQueue.JobBase.UPDATE_STATUS.Done;
    }

    /// <summary>
    /// GetAddedWeight is called for its effect on the stored weight, and a site takes part whether
    /// or not the current site leads to it.
    /// </summary>
    public static void AddWeight(SiteFlags restrictions)
    {
        foreach (var template in ResLoad.instance.SiteTemplates)
        {
            if (template.Exists && restrictions.Allows(template.site))
                template.WeightPickByRandom.GetAddedWeight();
        }
    }

    public static float GetTotalWeight(List<Site> transitionList, SiteFlags restrictions) =>
        Allowed(transitionList, restrictions).Sum(template => template.WeightPickByRandom.WeightAccumulated);

    /// <summary>
    /// Walks through the sites, taking each weight off the draw. With weights 2, 3 and 5 and a draw
    /// of 0.45, the 4.5 is past the first, and the 2.5 left falls in the second. The total must
    /// come from GetTotalWeight with the same list and restrictions. A draw that reaches the total
    /// gives the last site, and an empty list gives null.
    /// </summary>
    public static SiteTemplate? GetWeightedRandomSite(float randomFloat, float totalWeight, List<Site> transitionList, SiteFlags restrictions)
    {
        var remaining = randomFloat * totalWeight;
        SiteTemplate? last = null;
        foreach (var template in Allowed(transitionList, restrictions))
        {
            if (remaining < template.WeightPickByRandom.WeightAccumulated)
                return template;

            remaining -= template.WeightPickByRandom.WeightAccumulated;
            last = template;
        }

        return last;
    }

    static IEnumerable<SiteTemplate> Allowed(List<Site> sites, SiteFlags restrictions) =>
        sites.Where(site => restrictions.Allows(site)).Select(LevelData.TemplateOf).Where(template => template.Exists);

    static void Decide(JobQueue jobQueue, byte randomIndex, bool allowForcedChange)
    {
        var current = Level.CurrentSiteTemplate;
        var restrictions = (LevelData.PlayedMission?.SiteRestrictions ?? SiteFlags.Any) & Level.unlockedSitesFlag;

        // One draw picks both the kind of change and the site.
        var draw = LevelController.RandomFloat(randomIndex);
        AddWeight(restrictions);
        var alternates = Level.AlwaysTryOptionalSiteChangeFirst(current.site);
        var kind = alternates ? NextKindInTurn(current, allowForcedChange) : KindByWeight(current, draw, allowForcedChange);

        Change? change = null;
        if (kind is { } first)
        {
            // The second attempt turns to a forced change only when one is allowed; after a forced
            // one it is optional.
            var second = first == ChangeKind.Optional && allowForcedChange ? ChangeKind.Forced : ChangeKind.Optional;
            change = FindChange(first, draw, restrictions, randomIndex) ?? FindChange(second, draw, restrictions, randomIndex);
        }

        // Done before the transition is laid, because the planning of its blocks reads
        // BlockGenSpeedIncrease.
        StepSpeed();
        if (change != null)
        {
            MarkChosen(change, alternates);
            ShowTransition(jobQueue, randomIndex, change.Design, withStartingBlock: true);
        }
        else if (allowForcedChange && restrictions != SiteFlags.None && restrictions != current.site.ToFlag())
        {
            Log.WriteError($"No BlockTemplate found for site {current.site} restrictions {(int)restrictions}");
        }
    }

    /// <summary>Optional, forced, optional and so on. The weights serve as marks of what has been tried.</summary>
    static ChangeKind? NextKindInTurn(SiteTemplate current, bool allowForcedChange)
    {
        var (optional, forced) = (current.WeightOptionalTransition, current.WeightForcedTransition);
        // From two empty marks the turns are optional, then forced; with both marks set they are
        // cleared and optional comes again. If a forced change is due but not allowed, null leaves
        // the marks alone and the turn waits.
        if (optional.WeightAccumulated > 0 && forced.WeightAccumulated > 0)
            current.ClearTransitionWeights();

        if (optional.WeightAccumulated < 1)
        {
            optional.WeightAccumulated = 1;
            return ChangeKind.Optional;
        }

        if (!allowForcedChange)
            return null;

        forced.WeightAccumulated = 1;
        return ChangeKind.Forced;
    }

    static ChangeKind KindByWeight(SiteTemplate current, float draw, bool allowForcedChange)
    {
        var forced = current.WeightForcedTransition.GetAddedWeight();
        var optional = current.WeightOptionalTransition.GetAddedWeight();
        // Forced owns the lower part of the range: with weights 3 and 1, a draw of 0.6 gives 2.4
        // and is forced, while 0.8 gives 3.2 and is optional.
        return allowForcedChange && draw * (forced + optional) < forced ? ChangeKind.Forced : ChangeKind.Optional;
    }

    static Change? FindChange(ChangeKind kind, float draw, SiteFlags restrictions, byte randomIndex)
    {
        var current = Level.CurrentSiteTemplate;
        var (indexes, sites) = kind == ChangeKind.Forced
            ? (current.ForcedSiteChangeIndexes, current.TransitionsToSitesForced)
            : (current.OptionalSiteChangeIndexes, current.TransitionsToSitesOptional);
        return GetWeightedRandomSite(draw, GetTotalWeight(sites, restrictions), sites, restrictions) is { } target
            && current.GetSiteChangeTemplate(randomIndex, indexes, target.site.ToFlag()) is { } design
            ? new Change(kind, target, design)
            : null;
    }

    static void MarkChosen(Change change, bool alternates)
    {
        var current = Level.CurrentSiteTemplate;
        var weight = change.Kind == ChangeKind.Forced ? current.WeightForcedTransition : current.WeightOptionalTransition;
        change.Target.WeightPickByRandom.Chosen();
        // The kind actually used is marked, which is not the one whose turn it was if the second
        // attempt found the change.
        if (alternates)
            weight.WeightAccumulated = 1;
        else
            weight.Chosen();
    }

    /// <summary>The road gets faster here; the runner follows at the next starting block.</summary>
    static void StepSpeed()
    {
        var configs = LevelData.Configs;
        if (Level.speedUpDistanceCounter < configs.RunSpeedIncreaseDistance || Level.BlockGenSpeedIncrease >= MissionSpeedCap())
            return;

        // A counter of 620 and a distance of 500 leave 120 and give one step. Once the last step
        // is reached the distance is still taken off, but at the mission's cap nothing changes.
        Level.speedUpDistanceCounter -= (int)configs.RunSpeedIncreaseDistance;
        if (Level.BlockGenSpeedIncrease < configs.SpeedIncreaseSteps)
        {
            Level.BlockGenSpeedIncrease++;
            Level.nextStartBlockIncreasesSpeedPlayer++;
        }
    }

    static int MissionSpeedCap()
    {
        if (!LevelData.Configs.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.PerMissionMinMaxSpeed) || GameUtil.GetCurrentMission is not { } mission)
            return int.MaxValue;

        var cap = mission.GetMaxSpeed(mission.completion);
        // A cap of 0 means that the mission sets none, and the general settings decide.
        return cap != 0 ? cap : LevelData.Configs.missionSettings.GetMaxSpeed(mission.completion);
    }

    enum ChangeKind
    {
        Optional,
        Forced,
    }

    sealed record Change(ChangeKind Kind, SiteTemplate Target, BlockInfo.BlockTemplate Design);
}
