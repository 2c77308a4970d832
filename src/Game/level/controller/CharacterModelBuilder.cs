/*
 * Replaces a character's visible model and fills in the controller's references to it. Build
 * removes the old model, copies the new one under the controller and passes each marker found in
 * it to Connect, which stores the marker's transform in the field for its type. Hands and holsters
 * may also receive a copy of the weapon, and the high jump mounts an item with an animator. The
 * markers are destroyed once they have been read.
 */
using Enums;

namespace GubboRun.Game;

/// <summary>Gives a character its model and connects the mount points that the model marks.</summary>
internal static class CharacterModelBuilder
{
    static readonly Vector3 HolsteredAngles = new(0, 90, 90);

    public static void Build(MainCharacterController controller, Character character, CharacterModelAsset model)
    {
        // The old model has to go before Visuals is overwritten below, since that field is what
        // leads to it.
        if (controller.Visuals.Exists)
            controller.Visuals.SceneObject.DestroyNow();

        // This must be set before the markers are connected, because HideWeaponInHand chooses by
        // it.
        controller.currentCharacter = character;
        controller.Visuals = Template.Copy(model.model.Transform, controller.Transform);
        controller.MainModel = controller.Visuals.GetChild(0);
        controller.MyAnimator = controller.Visuals.Get<Animator>()!;
        foreach (var marker in controller.Visuals.GetAllInChildren<ObjectGlobalInfoBase>(true))
        {
            // The weapon is optional: without one the mounts are still stored, and the weapon
            // steps do nothing.
            Connect(controller, marker.globalType, marker.Transform, model.hitWeapon?.Transform);
            marker.Destroy();
        }
    }

    static void Connect(MainCharacterController controller, GLOBALTYPE type, Transform mount, Transform? weapon)
    {
        switch (type)
        {
            case GLOBALTYPE.CharacterObject_Antenna:
                controller.Antenna = mount;
                break;
            case GLOBALTYPE.CharacterObject_ItemHighJumpLeft:
                controller.ItemHighJumpLeft = HighJumpItem(mount, "Prefabs/Characters/Item_High_Jump_Left");
                break;
            case GLOBALTYPE.CharacterObject_ItemHighJumpRight:
                controller.ItemHighJumpRight = HighJumpItem(mount, "Prefabs/Characters/Item_High_Jump_Right");
                break;
            case GLOBALTYPE.CharacterObject_HeadAccessory:
                controller.HeadAccessory = mount;
                break;
            case GLOBALTYPE.CharacterObject_BackpackBone:
                controller.BackpackBone = mount;
                break;
            case GLOBALTYPE.CharacterObject_RightHand:
                controller.RightHand = mount;
                HideWeaponInHand(controller, mount, weapon);
                break;
            case GLOBALTYPE.CharacterObject_LeftHand:
                controller.LeftHand = mount;
                break;
            case GLOBALTYPE.CharacterObject_GasMaskParent:
                controller.GasMaskParent = mount;
                break;
            case GLOBALTYPE.CharacterObject_CapeParent:
                controller.CapeParent = mount;
                break;
            case GLOBALTYPE.CharacterObject_VehicleParent:
                controller.VehicleParent = mount;
                break;
            case GLOBALTYPE.CharacterObject_SwordParent:
                controller.SwordParent = mount;
                HolsterWeapon(controller, mount, weapon);
                break;
            case GLOBALTYPE.CharacterObject_GunParent:
                controller.GunParent = mount;
                HolsterWeapon(controller, mount, weapon);
                break;
            default:
                // An unknown type is only logged. Build still destroys its marker and goes on with
                // the rest.
                Log.WriteError($"Unhandled character object identifier {type}");
                break;
        }
    }

    /// <summary>
    /// A mount that already has a child uses that as its item, and the template is loaded only for
    /// an empty one. Either way the item starts switched off.
    /// </summary>
    static Animator HighJumpItem(Transform mount, string path)
    {
        if (mount.ChildCount == 0)
            Template.Copy(LevelData.LoadTemplate(path), mount);

        var item = mount.GetChild(0);
        item.SceneObject.SetActive(false);
        return item.Get<Animator>()!;
    }

    /// <summary>
    /// Hand and holster both write CharacterWeapon, so the marker that is read last wins. Leaving
    /// out the two characters below keeps a hidden copy in the hand from replacing their holstered
    /// one.
    /// </summary>
    static void HideWeaponInHand(MainCharacterController controller, Transform hand, Transform? weapon)
    {
        // These two carry theirs on the back or the hip.
        if (!weapon.Exists || controller.currentCharacter is Character.StarRanger or Character.BladeKid)
            return;

        controller.CharacterWeapon = Template.Copy(weapon, hand);
        controller.CharacterWeapon.SceneObject.SetActive(false);
    }

    static void HolsterWeapon(MainCharacterController controller, Transform holster, Transform? weapon)
    {
        if (!weapon.Exists)
            return;

        var copy = Template.Copy(weapon, holster);
        // The reset comes first, because after the next line it would wipe the holstered angles.
        copy.ResetTransform();
        copy.LocalEulerAngles = HolsteredAngles;
        copy.SceneObject.SetActive(true);
        controller.CharacterWeapon = copy;
    }
}
