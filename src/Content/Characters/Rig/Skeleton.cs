/*
 * Assembles a character's joint tree from its look. Build makes the chain from the model's root to
 * the hips and chest, AddHead, AddArm and AddLeg hang the rest on it, and the look's Dress runs
 * last, when the joints are in place. Joint names must spell the paths in Bones, since the clips
 * address joints by those paths. Bone adds a joint, and Mount adds a pivot marked with a
 * GLOBALTYPE.
 */
namespace GubboRun.Content;

/// <summary>Builds a character's model: the joints that every clip drives, its look's shapes on them, and the mounts.</summary>
public static class Skeleton
{
    /// <summary>Undoes the quarter turn that the game gives to whatever it hangs on a mount.</summary>
    public static readonly Xyz MountTurn = (0, 0, -90);

    /// <summary>
    /// Spin is raised by this, and the hips and scooter mount are lowered by it again, so flips
    /// turn about this height without moving the rest pose: 0.85 + (0.52 - 0.85) puts the hips at
    /// 0.52.
    /// </summary>
    const float CentreOfWeight = 0.85f;
    const float CrestHeight = 0.62f;

    public static SceneObject Build(CharacterLook look)
    {
        var model = Template.Create(look.Character.ToString());
        model.Layer = Layers.IndexOf("MainCharacter");
        model.Add<Animator>(animator => animator.Controller = CharacterControllers.Running);

        var spin = model.AddPivot(Bones.Model).AddPivot("Root").AddPivot("Spin", (0, CentreOfWeight, 0));
        var hips = spin.AddPivot("Hips", (0, look.Build.Hip - CentreOfWeight, 0));
        var chest = hips.Bone("Chest", look.Torso(), (0, 0.1f, 0));
        var head = AddHead(chest, look);
        hips.Bone("Tail", look.Tail(), (0, 0.1f, -0.22f));
        chest.Bone("Scarf", look.Scarf(), (0, look.Build.Torso - 0.03f, -0.2f));
        chest.Mount(GLOBALTYPE.CharacterObject_BackpackBone, (0, 0.25f, -0.45f));
        // Hangs from Spin and not from Hips, so the scooter follows flips but not HipShift or
        // turns of the hips.
        spin.Mount(GLOBALTYPE.CharacterObject_VehicleParent, (0, -CentreOfWeight, 0), MountTurn);
        foreach (var side in (int[])[Bones.Left, Bones.Right])
        {
            // Only X is multiplied by the side, so the default ear at 0.22 goes to -0.22 on the
            // left.
            head.Bone("Ear" + Bones.Suffix(side), look.Ear(), look.EarAt.Vector * new Vector3(side, 1, 1));
            AddArm(chest, look, side);
            AddLeg(hips, look, side);
        }

        look.Dress(chest, head);
        return model;
    }

    static SceneObject AddHead(SceneObject chest, CharacterLook look)
    {
        var head = chest.Bone("Head", look.Head(), (0, look.Build.Torso, 0));
        // The shape sits on Eyelids, below the pivot that EyesOpen scales, so either joint can
        // move without the other's track.
        head.AddPivot("Eyes", look.EyesAt).Bone("Eyelids", look.Eyes());
        head.Mount(GLOBALTYPE.CharacterObject_CapeParent, 0, MountTurn);
        head.Mount(GLOBALTYPE.CharacterObject_GasMaskParent, 0, MountTurn);

        // The hero's lamp is its head accessory, and sways like an antenna; hats stay put.
        var crest = head.AddPivot("Crest", (0, CrestHeight, 0));
        var accessoryParent = look is Gubbo ? crest : head;
        crest.Mount(GLOBALTYPE.CharacterObject_Antenna).AddMesh(look.Antenna(), Materials.Character);
        accessoryParent.Mount(GLOBALTYPE.CharacterObject_HeadAccessory).AddMesh(look.HeadAccessory(), Materials.Character);
        return head;
    }

    static void AddArm(SceneObject chest, CharacterLook look, int side)
    {
        var build = look.Build;
        var forearm = chest
            .Bone("Arm" + Bones.Suffix(side), look.UpperArm(), (side * build.Shoulder, build.Torso - 0.13f, 0))
            .Bone("Forearm", look.Forearm(), (0, -build.Arm, 0));
        Xyz palm = (0, -build.Arm - 0.03f, 0);
        // Returns early, so only the right arm can get the weapon mount below. The bottle starts
        // inactive.
        if (side == Bones.Left)
        {
            forearm.Mount(GLOBALTYPE.CharacterObject_LeftHand, palm).Bone("WaterBottle", Gear.WaterBottle()).SetActive(false);
            return;
        }

        forearm.Mount(GLOBALTYPE.CharacterObject_RightHand, palm);
        if (look.WeaponMount is { } weapon)
            forearm.Mount(weapon, palm).Transform.LocalRotation = Quaternion.Inverse(Quaternion.Euler(0, 90, 90));
    }

    /// <summary>
    /// Thigh and shin each drop by Leg, which leaves the foot joint at ankle height: 0.52 - 0.2 -
    /// 0.2 = 0.12. The mount, 0.12 lower, is then level with the sole.
    /// </summary>
    static void AddLeg(SceneObject hips, CharacterLook look, int side) => hips
        .Bone("Thigh" + Bones.Suffix(side), look.Thigh(), (side * 0.145f, 0, 0))
        .Bone("Shin", look.Shin(), (0, -look.Build.Leg, 0))
        .Bone("Foot", look.Foot(), (0, -look.Build.Leg, 0))
        .Mount(side == Bones.Left
            ? GLOBALTYPE.CharacterObject_ItemHighJumpLeft : GLOBALTYPE.CharacterObject_ItemHighJumpRight, (0, -0.12f, 0.05f));

    /// <summary>
    /// A part that the look lacks still becomes an empty pivot, so its path exists for the clips
    /// that drive it.
    /// </summary>
    static SceneObject Bone(this SceneObject parent, string name, Shape? shape, Xyz at = default) =>
        shape is null ? parent.AddPivot(name, at) : parent.AddModel(name, shape, Materials.Character, at);

    static SceneObject Mount(this SceneObject parent, GLOBALTYPE type, Xyz at = default, Xyz turn = default) =>
        parent.AddPivot(type.ToString(), at, turn).Add<ObjectGlobalInfoBase>(marker => marker.globalType = type).SceneObject;
}
