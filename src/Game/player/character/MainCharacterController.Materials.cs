/*
 * Gives the character private copies of the materials on his model, accessories and items, so that
 * lighting him leaves the shared ones alone. InitMaterials fills the slots and puts them in the
 * menu's light; later calls to the SetLightingValues methods reach each copy through Illuminate.
 * SetBodyMaterial drops the slots, so InitMaterials has to run again before
 * GetMaterialFromTransform or TryGetAlreadyInstantiatedMaterial is called, whereas
 * SetLightingValues simply does nothing without them.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class MainCharacterController
{
    const int MaterialSlots = 7;
    const int BodySlot = 0;
    const int AccessorySlot = 6;

    // On the menu's stage the shadow lies a little towards the camera.
    const float MenuShadowOffsetZ = -0.37f;

    public static readonly int ShaderId_LightDirection = ShaderGlobals.Id("_LightDirection");
    public static readonly int ShaderId_LightColor = ShaderGlobals.Id("_LightColor");
    public static readonly int ShaderId_LightAmbient = ShaderGlobals.Id("_LightAmbient");

    /// <summary>The character's own copies of its materials, which take its light, and the shared ones that they were made from.</summary>
    [NotCopied] public Material?[]? materials;
    [NotCopied] public Material?[]? originalMaterials;

    public void InitMaterials()
    {
        materials = new Material[MaterialSlots];
        originalMaterials = new Material[MaterialSlots];
        // The order here is the slot order: the body has to stay at BodySlot and the accessory at
        // AccessorySlot. A missing source leaves its slot null.
        Transform?[] sources =
        [
            MainModel, HeadAccessory, Antenna, SpringOf(ItemHighJumpLeft), SpringOf(ItemHighJumpRight), CharacterWeapon,
            CurrentAccessoryRenderer,
        ];
        for (var slot = 0; slot < MaterialSlots; slot++)
            GetMaterialFromTransform(slot, sources[slot]);
        SetLightingValuesMenu();

        static Transform? SpringOf(Animator? item) => item.Exists ? item.Transform.GetChild(1) : null;
    }

    public void GetMaterialFromTransform(int index, Transform? transform)
    {
        if (!transform.Exists || transform.GetInChildren<MeshRenderer>(true)?.Material is not { } shared)
            return;

        originalMaterials![index] = shared;
        // Parts that share a material share one copy. If both springs wear the same one, slot 4
        // finds it at slot 3 and reuses that copy; for slot 3 the search ends at its own entry,
        // whose copy is still null during InitMaterials, so a new one is made.
        materials![index] = TryGetAlreadyInstantiatedMaterial(shared) ?? ResLoadBase.InstantiateMaterial(shared);
        ReplaceMaterial(transform, materials[index]!);
    }

    public Material? TryGetAlreadyInstantiatedMaterial(Material originalMaterial)
    {
        var slot = Array.IndexOf(originalMaterials!, originalMaterial);
        return slot < 0 ? null : materials![slot];
    }

    public void SetLightingValues(Vector4 lightDir, Color lightColor, Color ambientColor)
    {
        foreach (var material in materials ?? [])
        {
            if (material.Exists)
                Illuminate(material, lightDir, lightColor, ambientColor);
        }
    }

    public void SetLightingValuesMenu()
    {
        SetLightingValues(MainMenuCamera.MainMenuLightDir, MainMenuCamera.MainMenuLightColor, MainMenuCamera.MainMenuAmbient);
        if (Shadow.Exists)
            Shadow.Transform.GetChild(0).LocalPosition = Vector3.Forward * MenuShadowOffsetZ;
    }

    public void SetLightingValuesLerpFromMenu(Vector4 lightDir, Color lightColor, Color ambientColor, float elapsed)
    {
        var t = Maths.Clamp01(elapsed);
        var direction = Vector4.Lerp(MainMenuCamera.MainMenuLightDir, lightDir, t);
        SetLightingValues(
            direction == Vector4.Zero ? direction : Vector4.Normalize(direction),
            Color.Lerp(MainMenuCamera.MainMenuLightColor, lightColor, t),
            Color.Lerp(MainMenuCamera.MainMenuAmbient, ambientColor, t));
        if (Shadow.Exists)
            Shadow.Transform.GetChild(0).LocalPosition = Vector3.Forward * (1 - elapsed) * MenuShadowOffsetZ;
        else
            Log.WriteError("Shadow MyTransform was null. Handled error.");
    }

    void SetBodyMaterial(CharacterModelAsset model, Enums.AccessoryType accessory)
    {
        // The old copies belong to the material being replaced. With both arrays null, lighting
        // calls skip the character until InitMaterials makes copies from what the body wears now.
        materials = originalMaterials = null;
        var material = accessory switch
        {
            Enums.AccessoryType.Cape => model.capeMat!,
            Enums.AccessoryType.Crown => model.goldenMat!,
            _ => ResLoadBase.InstantiateMaterial(model.defaultMat!),
        };
        ReplaceMaterial(MainModel, material);
    }

    /// <summary>A model is made of jointed parts, so every part that wears the root's material changes with it.</summary>
    static void ReplaceMaterial(Transform root, Material material)
    {
        // Read before the loop, because the part that it comes from is changed there too.
        var old = root.GetInChildren<MeshRenderer>(true)?.Material;
        foreach (var part in root.GetAllInChildren<MeshRenderer>(true))
        {
            if (part.Material == old)
                part.Material = material;
        }
    }

    static void Illuminate(Material material, Vector4 lightDir, Color lightColor, Color ambientColor)
    {
        // The direction comes in as the way the light shines, and the shader is given the
        // opposite, pointing towards the light.
        material.SetVector(ShaderId_LightDirection, -lightDir);
        material.SetColor(ShaderId_LightColor, lightColor);
        material.SetColor(ShaderId_LightAmbient, ambientColor);
    }
}
