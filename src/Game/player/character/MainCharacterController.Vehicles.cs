using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class MainCharacterController
{
    const float ParkedVehicleLift = 0.8f;
    const float HolderLingerSeconds = 0.1f;

    public Enums.VehicleType currentVehicleType;
    public Animator? VehicleAnimator;

    /// <summary>How far the vehicle's seat raises his drawn body above where he is.</summary>
    float seatHeight;

    /// <summary>How much further his drawn body has to rise to sit on the vehicle's seat.</summary>
    public float SeatLeft => seatHeight - Visuals.LocalPosition.Y;

    /// <summary>Raises his drawn body towards the seat by a step, never beyond it.</summary>
    public void RiseOntoSeat(float step)
    {
        var drawn = Visuals.LocalPosition.Y;
        Visuals.SetLocalY(MathF.Max(drawn, MathF.Min(drawn + step, seatHeight)));
    }

    public void LoadVehicle(Enums.VehicleType vehicleType, Transform? parent, Vector3 position)
    {
        if (vehicleType == Enums.VehicleType.None)
            DestroyVehicle();
        else
            Run(VehicleLoader(vehicleType, parent, position));
    }

    public Routine VehicleLoader(Enums.VehicleType vehicleType, Transform? parent, Vector3 position)
    {
        var load = LoadTemplateAsync("Prefabs/Vehicles/" + vehicleType);
        while (!load.isDone)
            yield return Wait.Frame;

        if (TemplateOf(load) is not { } template)
        {
            Log.WriteError("Unable to load VehicleType " + vehicleType);
            yield break;
        }

        // The trigger's block can be removed during the load.
        if (parent is not null && !parent.Exists)
            yield break;

        var holder = Template.Copy(template).Transform;
        HandleVehicleAppearance(holder, vehicleType);
        if (parent is null)
            EquipVehicle(GetVehicleFromHolder(holder), vehicleType);
        else
            Park(holder, parent, position);
    }

    public Transform GetVehicleFromHolder(Transform holder) => holder.GetChild(0).GetChild(0);

    public void HandleVehicleAppearance(Transform vehicle, Enums.VehicleType vehicleType)
    {
        if (vehicleType != Enums.VehicleType.Scooter)
        {
            Log.WriteError("Unhandled VehicleType " + vehicleType);
            return;
        }

        var paint = ResLoadBase.InstantiateMaterial(vehicle.GetInChildren<MeshRenderer>(true)!.Material!);
        paint.MainTexture = ModelAsset.scooterTexture;
        ReplaceMaterial(vehicle, paint);
        if (Level.Exists && Level.SceneDirectionalLight.Exists && Level.SceneDirectionalLight.Get<Light>() is { } sun)
        {
            Illuminate(paint, new Vector4(sun.Transform.Forward, 0), sun.Color * sun.Intensity,
                Lighting.AmbientColor * Lighting.AmbientIntensity);
        }
        else
        {
            Illuminate(paint, MainMenuCamera.MainMenuLightDir with { W = 0 }, MainMenuCamera.MainMenuLightColor,
                MainMenuCamera.MainMenuAmbient);
        }
    }

    public void EquipVehicle(Transform vehicle, Enums.VehicleType vehicleType)
    {
        if (VehicleAnimator.Exists)
            VehicleAnimator.SceneObject.DestroyNow();
        vehicle.GetInChildren<EffectPlayer>()?.SceneObject.DestroyNow();

        VehicleAnimator = vehicle.GetInChildren<Animator>(true)!;
        if (VehicleAnimator.Transform != vehicle)
            vehicle.SceneObject.Destroy(HolderLingerSeconds);

        var model = ModelAsset;
        if (model.vehicleController.Exists)
        {
            MyAnimator.Controller = model.vehicleController;
            BasicRunner.OverrideStuntClips(model.GetStuntClipOverrides(vehicleType));
            AnimatorExtensions.ClearLists();
        }

        // The seat raises his drawn body, scooter and all; the ride brings him up onto it at his own pace (RiseOntoSeat).
        var seat = Config.stuntVehicleSettings.GetVehicleInfo(vehicleType);
        Visuals.Rotation = Quaternion.Euler(seat.characterRotationX, 0, 0);
        seatHeight = seat.vehicleHeightOffset;
        Mount(VehicleAnimator.Transform, VehicleParent);
        currentVehicleType = vehicleType;
        PlayEffect(ResLoad.EffectPrefabs.Effect_Trick_Get_Vehicle, MyTransform.Position, MyTransform);
    }

    public void DestroyVehicle()
    {
        if (!VehicleAnimator.Exists)
            return;

        var model = ModelAsset;
        if (model.runController.Exists)
        {
            MyAnimator.Controller = model.runController;
            if (model.customHitAnim.Exists)
                OverrideAnim(MovementController.HitClipName, model.customHitAnim);
            AnimatorExtensions.ClearLists();

            // A controller starts in its idle state, and no change of movement state need follow to get the legs going.
            MyAnimator.Play("Run");
        }

        ActiveController.SetForwardRotation();

        // Off the seat in the air, as a swipe down in the flight brings him, he goes on down from where he is drawn.
        var seat = Visuals.LocalPosition.Y;
        seatHeight = 0f;
        Visuals.SetLocalY(0);
        if (BasicRunner.InAir)
            MyTransform.SetY(MyTransform.Position.Y + seat);
        currentVehicleType = Enums.VehicleType.None;
        VehicleAnimator.SceneObject.Destroy();
        VehicleAnimator = null;
    }

    static void Park(Transform holder, Transform parent, Vector3 position)
    {
        holder.SetParent(parent);
        holder.Position = position + Vector3.Up * ParkedVehicleLift;
        holder.LocalRotation = Quaternion.Identity;
        var shine = Level.PlayEffectUnpooled(ResLoad.EffectPrefabs.Effect_PowerUp_LongDistance_Shine_Yellow, holder.Position, null, null,
            float.MaxValue);
        if (!shine.Exists)
            return;

        shine.Transform.SetParent(holder);
        shine.Transform.LocalPosition = Vector3.Zero;
    }
}
