/*
 * Does nothing but keep SuperPowersActive raised for the computed duration: GameSkill sets the
 * flag before Run starts and End clears it.
 */
using Lumora.Skills;

namespace GubboRun.Game;

/// <summary>Lets the runner punch through obstacles without losing power. The character reads the flag.</summary>
public class SuperPowersSkill : TimedPowerUpSkill
{
    public static bool SuperPowersActive;

    protected override bool Flag
    {
        get => SuperPowersActive;
        set => SuperPowersActive = value;
    }

    protected override string RefusalMessage => "Multiple super powers skills";

    protected override Enums.RunBonusType BonusType => Enums.RunBonusType.SuperPowers;

    protected override Routine Run(SkillActivation activation)
    {
        ComputeDuration(activation);
        ResLoad.GetLaneObject(Enums.Site.None, Enums.LaneObjectType.Collectable_SuperPowers, false, 0);
        yield return Wait.Frame;

        ShowIndicator();
        // Elapsed is read again after each frame, so StopExecution, which sets it to infinity,
        // ends the loop at the next check.
        while (HasTimeLeft)
        {
            yield return Wait.Frame;
            Tick();
        }
    }
}
