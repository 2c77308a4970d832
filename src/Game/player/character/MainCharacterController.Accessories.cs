/*
 * Loads, mounts and swaps what the character wears. LoadAccessory starts AccessoryLoader as a
 * routine, which waits for the template, copies it, has Wear mount and light the copy, and lets
 * SwapAccessory destroy the previous one. The loader handle doubles as the guard against two loads
 * at once, so the routine clears it when it ends, whether or not a template was found.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class MainCharacterController
{
    static readonly Vector3 SunglassesOffset = new(-0.028f, 0.008f, 0.055f);

    public Enums.AccessoryType currentAccessoryType;
    public Transform? CurrentAccessory;
    public Transform? CurrentAccessoryRenderer;
    [NotCopied] public RoutineHandle AccessoryLoaderHandle;

    public void LoadAccessory(Enums.AccessoryType type)
    {
        // The type alone is not enough: if the worn object has since been destroyed, the same type
        // is loaded again.
        if (type != Enums.AccessoryType.None && type == currentAccessoryType && CurrentAccessory.Exists)
            return;

        CurrentAccessoryRenderer = null;
        if (type == Enums.AccessoryType.None)
            SwapAccessory(null, type);
        else if (!AccessoryLoaderHandle.IsValid)
            AccessoryLoaderHandle = Run(AccessoryLoader(type));
    }

    public Routine AccessoryLoader(Enums.AccessoryType type)
    {
        var load = LoadTemplateAsync("Prefabs/Accessories/" + type);
        while (!load.isDone)
            yield return Wait.Frame;

        // Without a template the previous accessory stays on and currentAccessoryType keeps its
        // value, so the same request can be tried again.
        if (TemplateOf(load) is { } template)
        {
            var accessory = Template.Copy(template).Transform;
            Wear(accessory, type);
            SwapAccessory(accessory, type);
        }

        AccessoryLoaderHandle = default;
    }

    /// <summary>
    /// Stops a load under way, so that it does not finish on a character whose looks are changing.
    /// </summary>
    public void CharacterAppearanceAboutToChange() => Kill(ref AccessoryLoaderHandle);

    void Wear(Transform accessory, Enums.AccessoryType type)
    {
        if (type is <= Enums.AccessoryType.None or >= Enums.AccessoryType.COUNT)
        {
            Log.WriteError("Unhandled AccessoryType " + type);
            return;
        }

        Mount(accessory, type == Enums.AccessoryType.Gas_Mask ? GasMaskParent : CapeParent);
        // Has to follow Mount, which resets the local position.
        if (type == Enums.AccessoryType.Sunglasses)
            accessory.LocalPosition = SunglassesOffset;
        if (type == Enums.AccessoryType.Cape)
        {
            CapeAnimator = accessory.Get<Animator>();
            SetCapeTrigger("Idle");
        }

        // A cape is drawn by its second child, any other accessory by its own root.
        CurrentAccessoryRenderer = type == Enums.AccessoryType.Cape ? accessory.GetChild(1) : accessory;
        if (materials is null)
            return;

        // Fills the accessory's material slot, which the check below then reads.
        GetMaterialFromTransform(AccessorySlot, CurrentAccessoryRenderer);
        if (materials[BodySlot] is { } body && materials[AccessorySlot] is { } worn)
            CopyLight(body, worn);
    }

    // An accessory arrives after the light has been set, and would otherwise be lit differently from its wearer.
    static void CopyLight(Material from, Material to) =>
        Illuminate(to, -from.GetVector(ShaderId_LightDirection), from.GetColor(ShaderId_LightColor), from.GetColor(ShaderId_LightAmbient));

    /// <summary>
    /// Object and type change together, because LoadAccessory compares both to tell whether a
    /// request is already met.
    /// </summary>
    void SwapAccessory(Transform? accessory, Enums.AccessoryType type)
    {
        if (CurrentAccessory.Exists)
            CurrentAccessory.SceneObject.DestroyNow();
        CurrentAccessory = accessory;
        currentAccessoryType = type;
    }
}
