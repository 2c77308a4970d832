/*
 * Registers the player, the wearables, the vehicles and the character models under the paths by
 * which they are looked up. Each look gets a model template, and each value of the character enum
 * gets a data asset. ModelAsset ties the two together: it fetches the template through ModelPath
 * and reads colours, hit clip, weapon and tricks from the look.
 */
namespace GubboRun.Content;

/// <summary>The player, the characters that it can be, and everything that they wear, hold and ride.</summary>
public sealed class CharacterContent : IContentModule
{
    /// <summary>
    /// The first entry has to stay the hero, because characters without a look of their own fall
    /// back to index 0.
    /// </summary>
    static readonly CharacterLook[] Looks = [new Gubbo(), new Tindra(), new Cogkid(), new WireKid(), new StarRanger(), new BladeKid()];

    public void Register(ContentRegistry registry)
    {
        registry.Template("Prefabs/MainCharacter", PlayerTemplate.Build);
        registry.Template("Prefabs/MainCharacterShadow", PlayerTemplate.Shadow);
        void Worn(string path, Func<SceneObject> build) => registry.Template(path, build);
        Worn("Prefabs/Characters/Item_High_Jump_Left", () => Gear.Spring("Item_High_Jump_Left"));
        Worn("Prefabs/Characters/Item_High_Jump_Right", () => Gear.Spring("Item_High_Jump_Right"));
        registry.Template("Prefabs/Characters/Character_select_teleportation", Gear.Launcher);
        Worn("Prefabs/Vehicles/Scooter", Scooter.Parked);
        Worn("Prefabs/Vehicles/Scooter_Motor", Scooter.Motor);
        Worn("Prefabs/Accessories/Cape", Cape.Build);
        Worn("Prefabs/Accessories/Light_Helmet", Headwear.LampHelmet);
        Worn("Prefabs/Accessories/Sunglasses", Headwear.Sunglasses);
        Worn("Prefabs/Accessories/Gas_Mask", Headwear.GasMask);
        Worn("Prefabs/Accessories/Crown", Headwear.Crown);

        foreach (var look in Looks)
            Worn(ModelPath(look), () => Skeleton.Build(look));

        // COUNT marks the end of the enum and gets no asset.
        for (var character = Enums.Character.Gubbo; character < Enums.Character.COUNT; character++)
        {
            // A costume is the hero with an accessory.
            var look = Looks.FirstOrDefault(candidate => candidate.Character == character, Looks[0]);
            // The lambda may capture look, which is new in each pass. It must not capture
            // character: a for loop shares that variable, and a later call would read COUNT.
            registry.Data(DataPaths.CharacterModel(character), () => ModelAsset(look));
        }
    }

    /// <summary>
    /// Registration and lookup both go through here, so they can't drift apart. A costume passes
    /// the hero's look and so ends up with the hero's model.
    /// </summary>
    static string ModelPath(CharacterLook look) => "Prefabs/Characters/" + look.Character;

    static CharacterModelAsset ModelAsset(CharacterLook look) => new()
    {
        model = Catalog.Template(ModelPath(look)),
        shockwaveEffect = ResLoad.EffectPrefabs.Effect_ObstacleDestroy_Shockwave,
        defaultMat = Materials.Character,
        capeMat = Materials.Character,
        goldenMat = new Material(Shader.Character) { Name = "Golden", Color = new Color(1.12f, 1.14f, 0.62f, 1) },
        scooterTexture = Scooter.Livery(look.Colors.Main, look.Colors.Trim),
        runController = CharacterControllers.Running,
        vehicleController = CharacterControllers.Riding,
        customHitAnim = look.HitClip,
        hitWeapon = Gear.Held("Weapon", look.Weapon()),
        stuntClipOverrides =
        [
            new()
            {
                // Clips and triggers are matched by position and come from the same Tricks in the
                // same order. For Gubbo, "Gubbo_Stunt0" goes with "BarSpin".
                vehicleType = Enums.VehicleType.Scooter,
                stuntClipOverrides = [.. look.Tricks.Select((trick, i) => trick.ToClip($"{look.Character}_Stunt{i}"))],
                stuntTriggers = [.. look.Tricks.Select(trick => trick.ScooterMove.ToString())],
            },
        ],
    };
}
