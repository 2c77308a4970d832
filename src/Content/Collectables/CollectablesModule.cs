/*
 * Registers a template under a path for the coin, the letter, the power-ups and the mission items.
 * Most go through PickUp, which stacks the helpers: Root makes the object with its LaneObject and
 * Collectable, Hovering adds the model and the sway, and WithPickUpSphere adds the collider. The
 * coin, the super hero pick-up and the worn magnet leave out some of these steps. The helpers look
 * up the LaneObject that Root added, so Root has to come first.
 */
using Enums;

namespace GubboRun.Content;

/// <summary>Everything that can be picked up. The origin is at the runner's feet, and the first child is the model.</summary>
sealed class CollectablesModule : IContentModule
{
    /// <summary>
    /// Also the name by which the hover clip finds what it moves. A model added under another name
    /// would not sway.
    /// </summary>
    const string ModelName = "Model";
    const float ModelHeight = 1.05f;

    /// <summary>Pick-ups sway instead of spinning, so that the flat ones never show only their edge.</summary>
    static readonly AnimatorController Hover = CreateHover();

    /// <summary>
    /// The number is padded to two digits, so a coin is at
    /// Prefabs/LaneObjects/Collectables/Collectable_Coin/01. PowerUpSpots passes its spawn group as
    /// the number.
    /// </summary>
    public static string PathOf(LaneObjectType type, int number = 1) => $"Prefabs/LaneObjects/Collectables/{type}/{number:00}";

    public void Register(ContentRegistry registry)
    {
        // These local functions narrow down step by step: PowerUp and Item only choose the sound,
        // Add wraps the shape in PickUp, and Template derives the path from the type.
        void Template(LaneObjectType type, Func<SceneObject> build) => registry.Template(PathOf(type), build);
        // The model is passed as a function and called inside the lambda, so registering builds no
        // shapes.
        void Add(LaneObjectType type, Func<Shape> model, AudioEffectClips sound) => Template(type, () => PickUp(type, model(), sound));
        void PowerUp(LaneObjectType type, Func<Shape> model) => Add(type, model, AudioEffectClips.Character_Collect_Power_Up);
        void Item(LaneObjectType type, Func<Shape> model) => Add(type, model, AudioEffectClips.Character_Collect_General);

        Template(LaneObjectType.Collectable_Coin, Coin);
        Template(LaneObjectType.Collectable_Letter, Letter);
        Template(LaneObjectType.Collectable_SuperHero, SuperHero);
        Template(LaneObjectType.Collectable_Magnet3D, WornMagnet);

        PowerUp(LaneObjectType.Collectable_DoubleCoins, PowerUpModels.DoubleCoins);
        PowerUp(LaneObjectType.Collectable_Magnet, PowerUpModels.Magnet);
        PowerUp(LaneObjectType.Collectable_Pogostick, PowerUpModels.SpringShoe);
        PowerUp(LaneObjectType.Collectable_FirstPerson, PowerUpModels.Eye);
        PowerUp(LaneObjectType.Collectable_SuperPowers, PowerUpModels.SuperGlove);
        PowerUp(LaneObjectType.Collectable_PowerIcon, PowerUpModels.Glove);
        PowerUp(LaneObjectType.Collectable_EnergyIcon, PowerUpModels.Bolt);

        Item(LaneObjectType.Collectable_OxygenBottle, MissionItemModels.AirTank);
        Item(LaneObjectType.Collectable_SignalBooster, MissionItemModels.SignalBooster);
        Item(LaneObjectType.Collectable_Sledgehammer, MissionItemModels.Sledgehammer);
        Item(LaneObjectType.Collectable_BlueprintPiece, MissionItemModels.Blueprint);
        Item(LaneObjectType.Collectable_EvilFlyingCameraDrone, VillainModels.Drone);
        Item(LaneObjectType.Collectable_Banknotes, MissionItemModels.Banknotes);
        Item(LaneObjectType.Collectable_EvilDevices, VillainModels.Device);
        Item(LaneObjectType.Collectable_EvilSurveillanceBalloons, VillainModels.SpyBalloon);
        Item(LaneObjectType.Collectable_WaterBottle, MissionItemModels.WaterBottle);
        Item(LaneObjectType.Collectable_EvilPropagandaLeaflet, VillainModels.Leaflet);
        Item(LaneObjectType.Collectable_Matches, MissionItemModels.Matches);
        Item(LaneObjectType.Collectable_DNASample, MissionItemModels.SampleTube);
        Item(LaneObjectType.Collectable_ScentTrail, MissionItemModels.ScentTrail);
        Item(LaneObjectType.Collectable_SecurityTape, MissionItemModels.TapeRoll);
        Item(LaneObjectType.Collectable_VillainToken, VillainModels.Token);
    }

    /// <summary>
    /// Skips Hovering, because the coin's material does the turning. It therefore has no Animator,
    /// and it names its own effect and sound.
    /// </summary>
    static SceneObject Coin()
    {
        var coin = Root(LaneObjectType.Collectable_Coin, ResLoad.EffectPrefabs.Collect_Coin, AudioEffectClips.Character_Collect_Coin);
        coin.Get<LaneObject>()!.LaneObjectGraphics = coin.AddModel(ModelName, CoinLooks.Mesh, CoinLooks.Material, (0, 0.9f, 0)).Unmerged();
        return WithPickUpSphere(coin);
    }

    static SceneObject Letter()
    {
        // PickUp puts the model in as the first child, and the text hangs from that child so that
        // it sways with the tile. At -0.2 it stands just in front of the tile's inlay at -0.165.
        var tile = PickUp(LaneObjectType.Collectable_Letter, MissionItemModels.LetterTile(), AudioEffectClips.Character_Collect_General);
        tile.Transform.GetChild(0).SceneObject.AddPivot("Letter", (0, 0, -0.2f)).Add<TextMesh>(text => (text.Text, text.Size) = ("A", 1f));
        return tile;
    }

    /// <summary>Not picked up but run into: its trigger starts the flight, which then collects it.</summary>
    static SceneObject SuperHero()
    {
        // Hovering rather than PickUp, so no pick-up sphere is added, and MyCollider is set to the
        // trigger's box below. The pad comes after the cape, which keeps the model as the first
        // child.
        var root = Hovering(LaneObjectType.Collectable_SuperHero, PowerUpModels.Cape(), AudioEffectClips.Character_Collect_Power_Up);
        root.AddModel("Pad", PowerUpModels.LaunchPad()).Unmerged();

        var trigger = root.AddChild("Trigger");
        trigger.Layer = Layers.IndexOf("Trigger");
        // The box is 2.5 tall and centred at 1.25, so it stands on the ground.
        root.Get<LaneObject>()!.MyCollider =
            trigger.Add<BoxCollider>(box => (box.Center, box.Size) = (new(0f, 1.25f, 0f), new(2.25f, 2.5f, 1f)));
        trigger.Add<LevelTrigger>(launch =>
        {
            launch.GlobalType = GLOBALTYPE.GameModeChanger;
            launch.TargetGameMode = GameMode.SuperHero;
            // The launch point has no offset of its own, so it sits at the root's origin. It is a
            // child of the root and not of the trigger.
            launch.ActivatorBone = root.AddChild("LaunchPoint").Transform;
        });
        return root;
    }

    static SceneObject WornMagnet()
    {
        // The power-up turns the model as it hangs it on the backpack, so it is built with that turn taken back.
        var undoMount = Quaternion.Inverse(Quaternion.Euler(0f, 90f, 90f)).EulerAngles;
        // Only a model to be worn: it gets no LaneObject, Collectable, collider or Animator, and
        // so does not use Root.
        var root = Template.Create(nameof(LaneObjectType.Collectable_Magnet3D));
        // The offset and the half scale are given inside the undone turn, so they are measured
        // along the upright magnet's own axes.
        root.AddModel(ModelName, new Shape().At(0, undoMount, s => s.Add(PowerUpModels.UprightMagnet(), (0, 0.12f, -0.3f), scale: 0.5f)));
        return root;
    }

    static SceneObject PickUp(LaneObjectType type, Shape model, AudioEffectClips sound) => WithPickUpSphere(Hovering(type, model, sound));

    /// <summary>
    /// Leaves MyCollider unset. The caller has to supply one, as PickUp does with a sphere and
    /// SuperHero with a box.
    /// </summary>
    static SceneObject Hovering(LaneObjectType type, Shape model, AudioEffectClips sound)
    {
        var root = Root(type, ResLoad.EffectPrefabs.Effect_Collect_Powerup, sound);
        root.Get<LaneObject>()!.LaneObjectGraphics = root.AddModel(ModelName, model, at: (0, ModelHeight, 0)).Unmerged();
        root.Add<Animator>().Controller = Hover;
        return root;
    }

    /// <summary>
    /// The colliders sit on the root itself unless the caller says otherwise, so the root is its
    /// own collider holder and carries the Collectable layer.
    /// </summary>
    static SceneObject Root(LaneObjectType type, ResLoad.EffectPrefabs effect, AudioEffectClips sound)
    {
        var root = Template.Create(type.ToString());
        root.Layer = Layers.IndexOf("Collectable");
        root.Add<LaneObject>(item => (item.ObjectType, item.HitEffect, item.SoundEffect, item.CustomShape) = (type, effect, sound, true))
            .MyColliderHolder = root.Transform;
        root.Add<Collectable>().CollectableType = type;
        return root;
    }

    /// <summary>
    /// Needs an object made by Root, since it writes to its LaneObject. The sphere reaches from 0.1
    /// to 1.5 above the ground.
    /// </summary>
    static SceneObject WithPickUpSphere(SceneObject root)
    {
        root.Get<LaneObject>()!.MyCollider = root.Add<SphereCollider>(sphere => (sphere.Center, sphere.Radius) = (new(0f, 0.8f, 0f), 0.7f));
        return root;
    }

    /// <summary>
    /// Both curves are whole sine waves over p, so the loop closes without a jump. The model turns
    /// 32 degrees to either side once per loop and bobs by 0.1 twice: at p = 0.125 the bob is at
    /// its top, and at p = 0.25 the turn is at its widest while the bob is back at zero.
    /// </summary>
    static AnimatorController CreateHover()
    {
        var controller = new AnimatorController("PickUp");
        controller.State("Hover", new ClipBuilder("Hover", 2f, loops: true)
            .Sampled(ModelName, Channel.Rotation, p => new Vector3(0f, 32f * MathF.Sin(p * MathF.Tau), 0f))
            .Sampled(ModelName, Channel.Position, p => new Vector3(0f, 0.1f * MathF.Sin(2f * p * MathF.Tau), 0f)));
        return controller;
    }
}
