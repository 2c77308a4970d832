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

    protected override Routine Run(SkillActivation activation)
    {
        Level.CoinMaterial.MainTexture = Level.FirstPersonCoinTexture;
        ComputeDuration(activation);
        ShowIndicator();

        var rig = CameraController.instance;
        rig.ActivateFirstPersonRunningCamera();
        rig.SetMainCameraClearFlags(ClearMode.SolidColor);
        while (HasTimeLeft)
        {
            KeepCameraOnPlayer(rig);
            yield return Wait.Frame;
            Tick();
        }
        KeepCameraOnPlayer(rig);
    }

    protected override void End()
    {
        // A super-hero flight clears the flag itself, and then owns the camera.
        var ownsCamera = FirstPersonActive;
        base.End();

        if (CameraController.instance.Exists)
        {
            if (ownsCamera && PlayerExists && Player.ActiveController.Exists)
                Player.ActiveController.AdjustCameraToCurrentLane();
            CameraController.instance.SetMainCameraClearFlags(ClearMode.DepthOnly);
        }

        if (Level.Exists && Level.CoinMaterial.Exists)
            Level.CoinMaterial.MainTexture = Level.DefaultCoinTex;
    }

    static void KeepCameraOnPlayer(CameraController rig)
    {
        var player = Player.Transform.Position;
        if (rig.ActiveCamera == rig.FirstPersonRunning)
            rig.FirstPersonRunning.Transform.Position = player + rig.FirstPersonRunningPos;
        else if (rig.ActiveCamera == rig.FirstPersonSliding)
            rig.FirstPersonSliding.Transform.Position = player + rig.FirstPersonSlidingPos;
    }
}
