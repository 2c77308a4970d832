/*
 * Drives the road's upkeep from frame to frame. OnFrame checks the current block, lifts a passed
 * hold, plans ahead and then gives the job queue what is left of a time budget. Planning is paced
 * by distance counters: PlayerMovedForward adds what the character has run, and
 * CheckPlayerPosition takes off the length of each block it plans. While generation is on hold,
 * PlanAhead adds nothing until the player has passed the hold's Z.
 */
using Enums;
using JobQueueJobs;

namespace GubboRun.Game;

public partial class LevelController
{
    const float CurrentBlockCheckSeconds = 0.25f;
    const float JobShareOfFrame = 0.2f;
    const float LeastJobSeconds = 0.003f;
    const float OverrunJobSeconds = 0.001f;

    /// <summary>
    /// Negative infinity stands for no hold. Any player Z is greater, so PlanAhead can compare
    /// positions without testing for a hold first.
    /// </summary>
    public bool GenerationOnHold => !float.IsNegativeInfinity(BlockGenerationOnHoldUntil);

    protected override void OnFrame()
    {
        // Taken before the other work, so that planning done in this frame is charged against the
        // job budget.
        var frameStart = Time.RealTicks;
        AnimateCoins();
        if (!InitializeDone)
            return;

        checkCurrentBlockDelay -= Time.Delta;
        if (checkCurrentBlockDelay < 0)
        {
            // Adding the interval instead of setting it keeps the average pace: 0.05 left minus a
            // frame of 0.1 gives -0.05, and the next check is due in 0.2.
            checkCurrentBlockDelay += CurrentBlockCheckSeconds;
            CheckCurrentBlockChanged();
        }

        ReleasePassedHold();
        PlanAhead();
        UpdateMyJobQueue((Time.RealTicks - frameStart) / (float)TimeSpan.TicksPerSecond);
        CheckEnablePathSliceBuilder();
        BlendFog();
    }

    /// <summary>Counts the whole units that the character has just run.</summary>
    public void PlayerMovedForward(int distance)
    {
        CheckPlayerOutOfBounds(distance);
        checkPlayerPosDistanceCounter += distance;
        checkSiteChangeDistanceCounter += distance;
        checkActivesForPoolingDistanceCounter += distance;
        if (checkActivesForPoolingDistanceCounter <= PlayerCheckDistanceInterval)
            return;

        // Reset even if no job is queued below, so the next try comes only after another interval
        // of running.
        checkActivesForPoolingDistanceCounter = 0;
        if (MyJobCheckActivesForPooling.State == 0 && LevelController_CheckActivesForPooling.CouldPoolFirst())
        {
            // The same job object is used each time. Marking it before it is queued keeps it from
            // being queued again until its State is back at 0.
            MyJobCheckActivesForPooling.State = 1;
            Queue(MyJobCheckActivesForPooling, RANDOMGENS.Update_CheckPlayerPosition);
        }
    }

    public void CheckCurrentBlockChanged()
    {
        var block = GetBlockFromPositionZ(PlayerZ, false);
        if (!block.Exists || block == currentBlock || RotatingWithJunction)
            return;

        // Looks one length of the new block ahead of the player, to show the tip for the block
        // that follows.
        if (MainCharacterController.stuntLaneMissed)
            ShowStuntJumpTip(GetBlockFromPositionZ(PlayerZ + block.MyBlockTemplate.WorldLength, false));
        SetCurrentBlock(block);
    }

    public void CheckChangeSiteTimer()
    {
        if (siteDistanceTimer > 0)
            return;

        // Parked distance means that this is the early, optional try; the site gets the rest of its length afterwards.
        var isQuickTry = siteDistanceTimerOnHold > 0;
        if (isQuickTry)
        {
            // With the timer at -5 and 100 parked, the timer becomes 95 and this try may not force
            // a change. When it runs out again with nothing parked, the change may be forced.
            siteDistanceTimer += siteDistanceTimerOnHold;
            siteDistanceTimerOnHold = 0;
        }

        LevelController_CheckChangeSite.Update(MyJobQueue, (byte)RANDOMGENS.Update_CheckChangeSite, allowForcedChange: !isQuickTry);
    }

    /// <summary>Plans one more block and returns the length of road that this added.</summary>
    public int CheckPlayerPosition()
    {
        var promise = LevelController_ActivateNextBlock.Update(
            MyJobQueue, (byte)RANDOMGENS.Update_CheckPlayerPosition, false, CurrentSiteTemplate, MovementDirection.Forward, null, true);
        // Without a promise the distance is 0 and the counters stay as they are, so PlanAhead
        // tries again on the next frame. Fractions are dropped: 30.7 counts as 30.
        var distance = (int)(promise?.Distance() ?? 0);
        CountPlannedDistance(distance);
        return distance;
    }

    public void UpdateMyJobQueue(float secondsUsed)
    {
        var share = JobShareOfFrame * Time.UnscaledDelta;
        if (share <= float.Epsilon)
            return;

        // A frame of 0.02 seconds gives a share of 0.004; with 0.001 already used, 0.003 is left
        // for jobs. Short frames are raised to the least budget, and an overspent frame still gets
        // 0.001, so the queue keeps moving.
        var budget = MathF.Max(share, LeastJobSeconds) - secondsUsed;
        MyJobQueue.Update(budget > 0 ? budget : OverrunJobSeconds);
    }

    /// <summary>Wakes the scanner once there is enough road for it to look at.</summary>
    public void CheckEnablePathSliceBuilder()
    {
        var scanner = PathSliceBuilder.Instance;
        // Positive infinity marks a sleeping scanner. Setting the delay to 0 makes this test fail
        // from then on, so it is woken once per sleep.
        if (float.IsPositiveInfinity(scanner.DelaySeconds) && zPosForNextBlock > scanner.MaxDistanceAfterTarget)
            scanner.DelaySeconds = 0;
    }

    public void ResetCheckPosDistanceCounter(float distanceAdded)
    {
        checkSiteChangeDistanceCounter = 0;
        // Starts the counter at the road still missing: if 200 were needed and 150 added, it would
        // be 50. A surplus makes it negative, and the character has to run that off before more is
        // planned.
        checkPlayerPosDistanceCounter = (int)(Gval.MinimumBlockGenerationDistance - distanceAdded);
    }

    void Queue(JobQueue.JobBase job, RANDOMGENS stream) => MyJobQueue.AddToQueue(job.SetRandomIndex((byte)stream), false);

    void CountPlannedDistance(int distance)
    {
        // The site timer falls with road planned, not road run, so a site's length is measured at
        // the planning end.
        checkPlayerPosDistanceCounter -= distance;
        siteDistanceTimer -= distance;
    }

    void AnimateCoins()
    {
        CoinMaterialAnimationElapsed = (Time.Delta + CoinMaterialAnimationElapsed) % CoinMaterialAnimationElapsedReset;
        if (!CoinMaterial.Exists || !CoinMaterial10x.Exists)
            return;

        CoinMaterial.SetFloat(BillboardFlipbook_AnimationElapsedId, CoinMaterialAnimationElapsed);
        CoinMaterial10x.SetFloat(BillboardFlipbook_AnimationElapsedId, CoinMaterialAnimationElapsed);
    }

    /// <summary>The player has run past a junction or an entrance: what was laid for the other way can go.</summary>
    void ReleasePassedHold()
    {
        if (!GenerationOnHold || PlayerZ <= BlockGenerationOnHoldUntil)
            return;

        // Cleared before PlanAhead runs, so planning can resume in this same frame and the release
        // happens once per hold.
        BlockGenerationOnHoldUntil = float.NegativeInfinity;
        MyJobQueue.AddToQueue(JunctionRotationDone.Missed(), false);
        Analytics.Instance.SiteMissed(nextOptionalSiteEntrance);
    }

    /// <summary>
    /// Does at most one site check and one block per call; a larger backlog is spread over the
    /// following frames.
    /// </summary>
    void PlanAhead()
    {
        if (checkSiteChangeDistanceCounter >= PlayerCheckDistanceInterval && PlayerZ > BlockGenerationOnHoldUntil)
        {
            // Subtracting keeps the surplus beyond the interval for the next check.
            checkSiteChangeDistanceCounter -= PlayerCheckDistanceInterval;
            if (!LevelData.Features.NoTransitionBlocks)
                CheckChangeSiteTimer();
        }

        // The site change above may have just put generation on hold.
        if (checkPlayerPosDistanceCounter >= PlayerCheckDistanceInterval && PlayerZ > BlockGenerationOnHoldUntil)
            CheckPlayerPosition();
    }

    void BlendFog()
    {
        if (SiteCustomColorEffect >= 1)
            return;

        // A blend started at 0 takes one second of game time. The next site's template becomes the
        // current one only when the blend is complete.
        SiteCustomColorEffect = MathF.Min(1, SiteCustomColorEffect + Time.Delta);
        if (SiteCustomColorEffect >= 1)
            SiteTemplateForFog = NextSiteTemplateForFog;
    }
}
