/*
 * Checks how energy meters fill, drain and run out, first on a bare EnergyController and then in
 * whole runs. The bare-meter tests put a bonus or mission index into the runtime statistics, call
 * InitMission, clear the paused flag and then apply hits or step time. The last test reads the
 * level's own controller, where the bonus depends on which character the mission offers it to. The
 * bodies go through Isolated.Run, as the game's state hangs on static instances.
 */
using GubboRun.Playtest;
using static GubboRun.Game.Tests.Launch;
using Meter = Enums.EnergyType;

namespace GubboRun.Game.Tests;

public class MeterTests
{
    [Fact]
    public void PowerStartsWithTheAttackBonusAndIsAliveDownToZero() => Isolated.Run(static () =>
    {
        using var game = Start();
        Main.instance.RuntimeStatisticsValues.CurrentRunBonus = new() { RunBounusType = Enums.RunBonusType.Attack, RunBonusValue = 1.9f };
        var meters = AddMeters();
        meters.InitMission(Enums.MissionType.None);

        // The runner resets its power as it comes alive, which must not cost the bonus.
        meters.SetEnergyValue(Meter.Power, Config.MaxPower);
        meters.paused = false;
        // With each hit taking 1, the 0 asserted below means that the bonus brought the starting
        // power to 4.
        for (int hit = 0; hit < 4; hit++)
            meters.AddToEnergyValue(Meter.Power, -1);
        // Entering a run must not refill the meter: the value checked next is what the hits left.
        // Zero still counts as energy left, and only a further hit, to below zero, ends it.
        meters.InitMission(Enums.MissionType.Run);
        Assert.Equal((0, true), (meters.GetRuntimeEnergy(Meter.Power).curValueInt, meters.HasEnergyLeft(Meter.Power)));

        meters.AddToEnergyValue(Meter.Power, -1);
        Assert.False(meters.HasEnergyLeft(Meter.Power));
    });

    [Fact]
    public void TheTimedBarDrainsOnlyWhileRunningAndLosesItsOverflow() => Isolated.Run(static () =>
    {
        using var game = Start();
        Main.instance.RuntimeStatisticsValues.CurrentMissionIndex =
            Array.FindIndex(Story, mission => mission.MissionDifficultyModifier < 0);
        var meters = AddMeters();
        meters.InitMission(Enums.MissionType.Refill_Timed);
        float Fill() => meters.GetRuntimeEnergy(Meter.Mission_Refill_Timed).curValueFloat;

        // The meters are still paused, so a whole second leaves the bar full.
        game.StepSeconds(1);
        Assert.Equal(1, Fill());
        meters.paused = false;
        game.StepSeconds(2);
        // Two seconds drain 0.1, so the unclamped gain gives 1 - 0.1 + 0.3 = 1.2. The step after
        // it cuts the bar back to 1.
        meters.AddToEnergyValue(Meter.Mission_Refill_Timed, 0.3f, clamp01: false);
        Assert.Equal(1.2, Fill(), 0.002);
        game.Step();
        Assert.Equal(1, Fill());
    });

    [Fact]
    public void OnlyAnOfferedCharacterRunsWithABonusAndATimedRunEndsWithItsBar() => Isolated.Run(static () =>
    {
        const int FirstTimedMission = 5;
        using var game = Journeys.Veteran(FirstTimedMission);
        int attack = Array.FindIndex(Config.runBonuses.runBonuses, bonus => bonus.RunBonusType == Enums.RunBonusType.Attack);
        (Enums.RunBonusType Bonus, int Power) RunWithAttackOfferedTo(Enums.Character character)
        {
            // The offer has to stand before StartRun, since the bonus and the power are read as
            // soon as the run has begun.
            Main.instance.CurrentMissionBonusCharacters =
                new() { BonusCharacters = [new() { BonusCharacter = character, RunBonusIndex = attack }] };
            game.StartRun();
            return (Main.instance.RuntimeStatisticsValues.CurrentRunBonus.RunBounusType,
                LevelController.instance.energyController.GetRuntimeEnergy(Meter.Power).curValueInt);
        }

        Assert.Equal((Enums.RunBonusType.Attack, Config.MaxPower + 1), RunWithAttackOfferedTo(Data.SelectedCharacter));
        game.GiveUp();
        Assert.Equal((Enums.RunBonusType.None, Config.MaxPower), RunWithAttackOfferedTo(Enums.Character.BladeKid));

        // Almost empty, the bar has to end the run within half a second, and running dry earns no
        // star.
        LevelController.instance.energyController.SetEnergyValue(Meter.Mission_Refill_Timed, 0.01f);
        game.WaitUntil(() => UiContext.Player!.State != MainCharacterController.CharacterState.Alive, 0.5f);
        game.WaitFor(GUIPANEL.UiCanvas_ContinueRun);
        Assert.Equal(0, Story[FirstTimedMission].completion);
    });

    /// <summary>
    /// Makes one meter for each type from 0 up to but not including COUNT, so that a meter's index
    /// equals its type's value.
    /// </summary>
    static EnergyController AddMeters()
    {
        var holder = new SceneObject("Meters");
        holder.KeepAcrossScenes();
        return holder.Add<EnergyController>(meters => meters.energies =
            [.. Enumerable.Range(0, (int)Meter.COUNT).Select(type => new EnergyController.Energy { energyType = (Meter)type })]);
    }
}
