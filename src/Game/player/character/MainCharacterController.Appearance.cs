/*
 * Holds the character's body parts and mounts, and decides which parts show for a given mission,
 * character and accessory. HandleCharacterAppearance works in layers, where later rules overrule
 * earlier ones: first the accessory's flags, then the antenna for oxygen missions and capes, then
 * the clash between antenna and head accessory. Materials are set up last, after the body material
 * has been chosen. Parts that a model lacks are skipped by Show.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class MainCharacterController
{
    [NotCopied] public Transform Visuals = null!;
    [NotCopied] public Transform MainModel = null!;
    [NotCopied] public Transform BackpackBone = null!;
    public Transform? Antenna;
    public Transform? HeadAccessory;
    public Transform? CharacterWeapon;
    [NotCopied] public Transform LeftHand = null!;
    [NotCopied] public Transform RightHand = null!;
    [NotCopied] public Transform GasMaskParent = null!;
    [NotCopied] public Transform CapeParent = null!;
    [NotCopied] public Transform VehicleParent = null!;
    public Transform? GunParent;
    public Transform? SwordParent;
    [NotCopied] public SceneObject Shadow = null!;

    /// <summary>
    /// Characters are numbered from 1 and the array from 0, so character 1 is entry 0. With a value
    /// of 0 the index would be -1, so a character must have been chosen.
    /// </summary>
    public CharacterModelAsset ModelAsset => Characters.Characters[(int)currentCharacter - 1].characterModelAsset;

    public void HandleCharacterAppearance(Enums.MissionGoal missionGoal, Enums.Character character, Enums.AccessoryType accessoryType,
        bool checkMainModelMaterial)
    {
        if (character == Enums.Character.None)
            character = Progress.SelectedCharacter;
        var info = Characters.GetCharacterInfo(character);
        var model = info.characterModelAsset;
        ApplyAccessoryFlags(accessoryType);
        if (model.runController.Exists)
            MyAnimator.Controller = model.runController;

        // A character that copies its values from Gubbo follows the same rules as Gubbo himself.
        var isHero = character == Enums.Character.Gubbo || info.CopyValuesFrom == Enums.Character.Gubbo;
        var needsOxygen = missionGoal == Enums.MissionGoal.Refill_OxygenBar;
        // Gubbo and his copies get the antenna for an oxygen mission or a cape, Tindra for an
        // oxygen mission, and others not at all. This overrules what the flags have just set.
        if (isHero ? needsOxygen || accessoryType == Enums.AccessoryType.Cape : needsOxygen && character == Enums.Character.Tindra)
        {
            Show(Antenna, true);
            Show(HeadAccessory, false);
        }

        if (isHero && checkMainModelMaterial)
            SetBodyMaterial(model, accessoryType);
        // Reads what the steps above left visible. On an oxygen mission the head accessory is
        // already hidden, so the antenna stays; on another mission a visible head accessory hides
        // it.
        if (isHero && accessoryType == Enums.AccessoryType.None && HeadAccessory.Exists && HeadAccessory.SceneObject.ActiveSelf)
            Show(Antenna, false);
        InitMaterials();
    }

    public void SetScale(float scale)
    {
        if (MainModel.Exists)
            MainModel.LocalScale = Vector3.One * scale;
    }

    /// <summary>Puts the shadow under the runner, unless a ride carries him above the ground that it lies on.</summary>
    public void EnableShadow(Vector3 position)
    {
        if (!Shadow.Exists || (BasicRunner.Exists && BasicRunner.IsRidden))
            return;

        Shadow.SetActive(true);
        // Takes only x and z from the position, so the shadow stays on the ground while the runner
        // is in the air.
        Shadow.Transform.Position = position with { Y = GroundHeight };
        Shadow.Transform.GetChild(0).ResetTransform();
    }

    public void DisableShadow() => SetShadowVisible(false);

    /// <summary>Hangs an attachment on a mount. Attachments are modelled a quarter turn off, and the mounts are turned to match.</summary>
    internal static void Mount(Transform attachment, Transform mount)
    {
        attachment.SetParent(mount, false);
        attachment.ResetTransform();
        // Set after the reset, which would wipe it. A caller that wants an offset must likewise
        // add it after mounting.
        attachment.LocalEulerAngles = new Vector3(0, 0, 90);
    }

    void SetShadowVisible(bool visible)
    {
        if (Shadow.Exists)
            Shadow.SetActive(visible);
    }

    /// <summary>
    /// Writes each state both ways, on and off, so that a new accessory also undoes what the
    /// previous one had hidden or frozen.
    /// </summary>
    void ApplyAccessoryFlags(Enums.AccessoryType accessory)
    {
        Show(Antenna, !Has(Enums.AccessoryAppearanceFlags.HideAntenna));
        Show(HeadAccessory, !Has(Enums.AccessoryAppearanceFlags.HideHeadAccessory));
        MyAnimator.SetBool(MovementController.RemoveEyelidsID, Has(Enums.AccessoryAppearanceFlags.RemoveEyelids));
        MyAnimator.SetBool(MovementController.RemoveEyesID, Has(Enums.AccessoryAppearanceFlags.RemoveEyes));
        MyAnimator.SetBool(MovementController.FreezeEyelidMotionID, Has(Enums.AccessoryAppearanceFlags.FreezeEyelidMotion));

        bool Has(Enums.AccessoryAppearanceFlags flag) => ResLoad.instance.accessoriesAsset.HasAppearanceFlag(accessory, flag);
    }

    static void Show(Transform? part, bool visible)
    {
        if (part.Exists)
            part.SceneObject.SetActive(visible);
    }
}
