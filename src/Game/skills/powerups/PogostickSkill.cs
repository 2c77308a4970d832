/*
 * Keeps the runner's item high jump switched on while the timer runs, and rechecks the hidable
 * collectables at the start and at the end. GameSkill calls End however the routine stopped, so
 * the jump is switched off there and not after the loop.
 */
using Lumora.Skills;

namespace GubboRun.Game;

/// <summary>Puts springs on the runner's feet for higher jumps.</summary>
public class PogostickSkill : TimedPowerUpSkill
{
    public static bool PogostickActive;

    protected override bool Flag
    {
        get => PogostickActive;
        set => PogostickActive = value;
    }

    protected override string RefusalMessage => "Multiple pogostick skills";

    protected override Enums.RunBonusType BonusType => Enums.RunBonusType.HighJumpDuration;

    protected override Routine Run(SkillActivation activation)
    {
        ComputeDuration(activation);
        yield return Wait.Frame;

        ShowIndicator();
        Level.CheckHidableCollectablesVisibility(null);
        Player.SetItemHighJumpEnabled(true);
        while (HasTimeLeft)
        {
            yield return Wait.Frame;
            Tick();
        }
    }

    protected override void End()
    {
        if (Level.Exists)
            Level.CheckHidableCollectablesVisibility(null);
        base.End();
        // PlayerExists checks the level before the player, since Player is reached through it.
        if (PlayerExists)
            Player.SetItemHighJumpEnabled(false);
    }
}
