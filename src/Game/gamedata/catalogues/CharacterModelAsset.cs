/*
 * Holds the visual assets of a character and looks up its stunt animations by vehicle. Both stunt
 * lookups go through ClipsFor, which scans the overrides in order, so the first entry for a
 * vehicle wins over a later duplicate. The mesh comes from the base class, which assembles it from
 * random body parts.
 */
namespace GubboRun.Game;

/// <summary>How one character looks and moves: its model, materials, controllers and stunt animations.</summary>
public class CharacterModelAsset : SwappableBodyPartsModelAsset
{
    public SceneObject model = null!;
    public float characterHeight = 1.8f;
    public ResLoad.EffectPrefabs shockwaveEffect;
    public float hitZModifier = 1;
    public Material? defaultMat;
    public Material? capeMat;
    public Material? goldenMat;
    public Texture? scooterTexture;
    public AnimatorController runController = null!;
    public AnimatorController vehicleController = null!;
    public AnimationClip? customHitAnim;
    public SceneObject? hitWeapon;
    public StuntVehicleClips[] stuntClipOverrides = [];

    /// <summary>
    /// Null means that the vehicle has no entry, which is logged; an entry without clips gives an
    /// empty array instead.
    /// </summary>
    public AnimationClip[]? GetStuntClipOverrides(Enums.VehicleType type)
    {
        if (ClipsFor(type) is { } clips)
            return clips.stuntClipOverrides;

        Log.WriteError($"Clip overrides not found for {type}");
        return null;
    }

    /// <summary>The trigger that the vehicle's own animator gets during a stunt; empty when it has none.</summary>
    public string GetStuntTrigger(Enums.VehicleType type, int stuntId)
    {
        // A vehicle without an entry is a normal case here and is not logged, unlike a stuntId
        // outside the trigger list.
        if (ClipsFor(type) is not { } clips)
            return "";
        if (stuntId >= 0 && stuntId < clips.stuntTriggers.Length)
            return clips.stuntTriggers[stuntId];

        Log.WriteError("Unable to get vehicle stunt trigger");
        return "";
    }

    public void instantiateMesh(MeshRenderer target) => instantiateRandom(target);

    StuntVehicleClips? ClipsFor(Enums.VehicleType type)
    {
        foreach (var clips in stuntClipOverrides)
        {
            if (clips.vehicleType == type)
                return clips;
        }

        return null;
    }

    public class StuntVehicleClips
    {
        public Enums.VehicleType vehicleType;
        public AnimationClip[] stuntClipOverrides = [];
        public string[] stuntTriggers = [];
    }
}
