using Lumora.Skills;

namespace GubboRun.Game;

/// <summary>Shows the run through the runner's eyes. Every coin is worth ten meanwhile, and looks it.</summary>
public class FirstPersonSkill : TimedPowerUpSkill
{
    public static bool FirstPersonActive;

    protected override bool Flag
    {
        get => FirstPersonActive;
        set => FirstPersonActive = value;
    }

    protected override string RefusalMessage => "Multiple first person skills";

    protected override Enums.RunBonusType BonusType => Enums.RunBonusType.FirstPersonDuration;

    /// <summary>
    /// Ends first person now, as a flight that begins during it does: nothing of the flight is seen or paid as first person, and the
    /// routine ends at its next step, whose end undoes the rest.
    /// </summary>
    public static void EndAtOnce()
    {
        if (!FirstPersonActive)
            return;

        FirstPersonActive = false;
        if (ResLoad.instance.FindItemAsset(GLOBALTYPE.Skill_FirstPerson)?.SkillGroups[0].Skills[0] is GameSkill skill)
            skill.Elapsed = float.PositiveInfinity;
    }

    protected override Routine Run(SkillActivation activation)
    {
        Level.CoinMaterial.MainTexture = Level.FirstPersonCoinTexture;
        ComputeDuration(activation);
        ShowIndicator();

        var rig = CameraController.instance;
        rig.SetMainCameraClearFlags(ClearMode.SolidColor);
        while (HasTimeLeft)
        {
            rig.KeepTheEyesOnTheRunner();
            yield return Wait.Frame;
            Tick();
        }
        rig.KeepTheEyesOnTheRunner();
    }

    protected override void End()
    {
        base.End();

        if (CameraController.instance.Exists)
            CameraController.instance.SetMainCameraClearFlags(ClearMode.DepthOnly);

        if (Level.Exists && Level.CoinMaterial.Exists)
            Level.CoinMaterial.MainTexture = Level.DefaultCoinTex;
    }
}
