namespace GubboRun.Game;

/// <summary>A box in a block that makes something happen when the character runs into it.</summary>
public class LevelTrigger : Component
{
    public GLOBALTYPE GlobalType;

    /// <summary>For a height entrance, the length of its slope in length units.</summary>
    public int CustomValue;
    public Enums.Site TargetSite;
    public Enums.GameMode TargetGameMode;
    public ResLoad.EffectPrefabs effectType;

    /// <summary>The point that a flight is launched from.</summary>
    public Transform? ActivatorBone;

    protected override void OnStart()
    {
        if (SceneObject.Layer == Gval.layer_StuntTrigger)
            LevelController.instance.MainCharacterController.LoadVehicle(Enums.VehicleType.Scooter, Transform, Transform.Position);
        else
            SceneObject.Layer = Gval.layer_Trigger;
    }
}
