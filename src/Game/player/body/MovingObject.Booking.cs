/*
 * Applies the frame's displacement to the body and books the distance and time of the run.
 * MoveAndBook first lets CheckRoadAhead hold him back if the road is too short, then moves him and
 * adds to two counters. Whenever a counter reaches 1, its whole part goes to the statistics, the
 * missions and, for metres, the level, while the fraction stays for later frames.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public abstract partial class MovingObject
{
    const int GenerationNudgeMetres = 20;

    /// <summary>
    /// Holds only what isn't booked yet, so after MoveAndBook has booked it is below 1. The run's
    /// total is in the statistics.
    /// </summary>
    public float DistanceTravelledCounter;
    public float RunDurationCounter;

    void MoveAndBook()
    {
        // On the way back to the menu the runner outlives the level by a few frames.
        if (!HasMovementControl || !Level.Exists)
            return;

        // Must come before the position changes, because CheckRoadAhead also zeroes parts of
        // Movement. With the meters paused and the run not ending, it isn't called at all: he then
        // moves unchecked and nothing is counted.
        var counts = (Level.RunEnding || !Meters.paused) && CheckRoadAhead();
        // Scaled before it is applied, so the metres booked are those he really covers.
        Movement *= MovementMultiplier;
        Position += Movement;
        if (counts)
        {
            DistanceTravelledCounter += Movement.Z;
            RunDurationCounter += Time.Delta;
        }

        if (DistanceTravelledCounter >= 1)
            BookMetres(TakeWhole(ref DistanceTravelledCounter));
        if (RunDurationCounter >= 1)
            BookSeconds(TakeWhole(ref RunDurationCounter));
    }

    /// <summary>Holds the body back while too little road has been built ahead of it. True when it may run.</summary>
    bool CheckRoadAhead()
    {
        if (FreeDistance() >= Level.MinimumDistanceAvailable)
        {
            if (WaitScreenVisible)
                ShowWaitScreen(false, LoadingScreenReason.NotEnoughDistanceAvailable);
            return true;
        }

        if (!WaitScreenVisible)
        {
            // The first short frame only shows the wait screen; the check on level generation
            // starts with the next one.
            ShowWaitScreen(true, LoadingScreenReason.NotEnoughDistanceAvailable);
        }
        else if (!Level.RunEnding && Level.LastBlockPosZ() - Position.Z < Level.MinimumDistanceAvailable
            && !Level.WaitingToEnterJunctionNoActiveCheck())
        {
            Log.WriteError("Level generation failing? checkPlayerPosDistanceCounter " + Level.checkPlayerPosDistanceCounter);
            // Reports progress he hasn't made, to get the level to build on. It isn't booked as
            // distance run.
            Level.PlayerMovedForward(GenerationNudgeMetres);
        }

        // X is kept, so a sideways move can still finish while he waits.
        Movement.Z = 0;
        if (!Player.BasicRunner.StuntInProgress)
            Movement.Y = 0;
        return false;
    }

    float FreeDistance()
    {
        var runner = Player.BasicRunner;
        var approachingStunt = runner.InStuntArea != Enums.InStuntAreaState.No && !runner.StuntInProgress;
        // At a junction or before a stunt the end of the active road is no reason to wait, and
        // infinity passes any minimum.
        return Level.RotatingWithJunction || Level.WaitingToEnterJunction() || approachingStunt
            ? float.PositiveInfinity
            : Level.LastActiveBlockPosZ() - Position.Z;
    }

    void BookMetres(int metres)
    {
        switch (Stats.PlayMode)
        {
            case Enums.PLAYMODE.mission:
                RuntimeStatisticsBase.Add(RUNTIMESTAT.MissionDistanceRan, metres);
                if (Stats.MissionType == Enums.MissionType.Run)
                    UpdateRunMission();
                break;
            case Enums.PLAYMODE.free_run:
                RuntimeStatisticsBase.Add(RUNTIMESTAT.FreeRunDistanceRunned, metres);
                if (Hud.Exists)
                    Hud.UpdateFreeRunTarget(Stats.GetValue(RUNTIMESTAT.FreeRunDistanceRunned));
                break;
            default:
                Log.WriteError("Unknow PlayMode. Distance not added.");
                break;
        }

        Level.PlayerMovedForward(metres);
        Progress.TryAddDailyMissionProgress(Enums.DailyMissionType.Run_Distance, 0, 1);
    }

    void UpdateRunMission()
    {
        // The whole metres are already booked and taken off the counter, so the two add up to the
        // exact distance: 120 booked and 0.4 left give 120.4.
        var total = Stats.GetValue(RUNTIMESTAT.MissionDistanceRan) + DistanceTravelledCounter;
        float target = Progress.GetMissionTargetValue(Stats.CurrentMissionIndex);
        if (Hud.Exists)
            Hud.UpdateBarFill(Enums.EnergyType.Mission_Run, total, target);
        Meters.AdjustEnergy(Enums.EnergyType.Mission_Run, total / target);
    }

    void BookSeconds(int seconds)
    {
        RuntimeStatisticsBase.Add(RUNTIMESTAT.SecondsRunned, seconds);
        Progress.TryAddDailyMissionProgress(Enums.DailyMissionType.Run_Time, 0, 1);
        if (Stats.MissionType == Enums.MissionType.Refill_Timed && !Meters.IsEnergyPaused(Enums.EnergyType.Mission_Refill_Timed_Radial))
            UpdateTimedMission();
    }

    /// <summary>
    /// Reached only when a whole second is booked, so the target is tested about once a second and
    /// not in each frame.
    /// </summary>
    void UpdateTimedMission()
    {
        const Enums.EnergyType meter = Enums.EnergyType.Mission_Refill_Timed_Radial;
        var current = Stats.GetValue(RUNTIMESTAT.SecondsRunned) + RunDurationCounter;
        float target = Progress.GetMissionTargetValue(Stats.CurrentMissionIndex);
        if (Hud.Exists)
        {
            Hud.UpdateBarFill(meter, current, target);
            // The cast drops the fraction: with a target of 60 and 42.3 s gone, 17 is shown.
            Hud.UpdateRefillTimeLeftText((int)(target - current));
        }

        Meters.AdjustEnergy(meter, current / target);
        if (current >= target)
        {
            Meters.SetEnergyValue(meter, float.PositiveInfinity);
            Meters.CheckMissionWinLose(meter);
        }
    }

    static int TakeWhole(ref float counter)
    {
        // A counter of 2.7 returns 2 and keeps 0.7, so a long frame books all its units at once
        // and loses nothing.
        var whole = (int)counter;
        counter -= whole;
        return whole;
    }
}
