/*
 * Pairs each effect's load path with the recipe that builds it, taken from the reward, impact,
 * travel and hazard classes. The local Add gets the path from ResLoad and registers a function, so
 * a recipe runs when its template is built and not during Register. Build then makes the root,
 * gives it an EffectPlayer, runs the recipe and hands the player the emitters that the recipe
 * added. Variants of one effect share a recipe and differ only in the arguments passed here.
 */
using static GubboRun.Game.ResLoad.EffectPrefabs;

namespace GubboRun.Content;

/// <summary>Every effect template. A recipe adds emitters to a root whose origin is on the ground, or at the runner's feet.</summary>
sealed class EffectsModule : IContentModule
{
    const string Landing = "Effect_SuperHero_Landing_Land";

    public void Register(ContentRegistry registry)
    {
        // The enumeration member's name also names the root object.
        void Add(ResLoad.EffectPrefabs effect, Action<SceneObject> recipe) =>
            registry.Template(ResLoad.GetEffectPrefabPath(effect), () => Build(effect.ToString(), recipe));

        Add(Collect_Coin, RewardEffects.Coin);
        Add(Effect_Collect_Powerup, RewardEffects.PowerUp);
        Add(Effect_PowerUp_LongDistance_Shine_Yellow, RewardEffects.Shine);
        Add(Effect_Win_Confetti_in_Game, RewardEffects.Confetti);
        Add(Effect_Trick_Get_Vehicle, RewardEffects.VehicleAppears);
        // The grade, 1 to 3, scales the ring, the stars and the trail. Of the colours, the first
        // also tints the ring.
        Add(Effect_Trick_Performed_BASIC, root => RewardEffects.Trick(root, 1, Palette.Action));
        Add(Effect_Trick_Performed_GREAT, root => RewardEffects.Trick(root, 2, Palette.Go));
        Add(Effect_Trick_Performed_PERFECT, root => RewardEffects.Trick(root, 3, Palette.Coin, Palette.Danger, Palette.Title));
        Add(Effect_Trick_Trail_BASIC, root => RewardEffects.TrickTrail(root, 1, Palette.Action));
        Add(Effect_Trick_Trail_GREAT, root => RewardEffects.TrickTrail(root, 2, Palette.Go));
        Add(Effect_Trick_Trail_PERFECT, root => RewardEffects.TrickTrail(root, 3, Palette.Coin, Palette.Danger, Palette.Title));

        Add(Character_Hit, ImpactEffects.Bump);
        Add(Effect_Character_Obstacle_Collision_01, ImpactEffects.Punch);
        Add(Effect_Character_Power_Boom, ImpactEffects.Boom);
        Add(Effect_ObstacleDestroy_Shockwave, ImpactEffects.TravellingWave);
        Add(Effect_Collide_LiquidSplash_Green, ImpactEffects.Splash);
        // This one is known by a name and not by an enumeration value, so its path is spelled out
        // instead of coming from ResLoad.
        registry.Template("Prefabs/Effects/" + Landing, () => Build(Landing, ImpactEffects.HeroLanding));

        // The number is the total for both sides of the runner, so 45 gives 22.5 lines a second on
        // each.
        Add(Effect_SpeedLines_in_Space, root => TravelEffects.SpeedLines(root, 45f));
        Add(Effect_SpeedLines_in_Space_Intense, root => TravelEffects.SpeedLines(root, 110f));
        Add(Effect_Rocket_Fire, TravelEffects.Rocket);
        Add(Effect_Scooter_Fire, TravelEffects.Exhaust);
        Add(Effect_Teleport_In, root => TravelEffects.Teleport(root, arriving: true));
        Add(Effect_Teleport_Out, root => TravelEffects.Teleport(root, arriving: false));

        Add(Obstacle_Crystalbeam, root => HazardEffects.Beam(root, Vector3.Up, looping: false));
        Add(Obstacle_Crystalbeam_Wall, root => HazardEffects.Beam(root, Vector3.Right, looping: false));
        Add(Effect_Crystalbeam_Wall_Inner_Looping, root => HazardEffects.Beam(root, Vector3.Right, looping: true));
        Add(Effect_Crystalbeam_Wall_Outer_Looping, root => HazardEffects.Beam(root, Vector3.Left, looping: true));
        Add(Effect_Crystal_Spark_Orb, HazardEffects.SparkOrb);
        Add(Effect_Lawnmower_GrassTrail, HazardEffects.GrassTrail);
        Add(Effect_Sleeping_Gas_Atmospheric_2D, HazardEffects.SleepingGas);
    }

    public static SceneObject Build(string name, Action<SceneObject> recipe)
    {
        var root = Template.Create(name);
        // The player must be there before the recipe runs, because some recipes fetch it from the
        // root to change its settings and would fail on null.
        var player = root.Add<EffectPlayer>();
        recipe(root);
        // Collected only after the recipe, and from the children, since each preset puts its
        // emitter on a child object. An emitter added later would not be in this list.
        player.ParticleSystems = root.GetAllInChildren<ParticleEmitter>();
        return root;
    }
}
