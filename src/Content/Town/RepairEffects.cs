/*
 * Registers a template for each of eight repair effects, and offers an endless dust cloud besides.
 * Register pairs an effect type with a recipe, a method that adds emitters to a root object. The
 * big and small variants share one recipe and differ only in a size factor. Helpers such as Dust
 * and Crackle set the look and return the emitter, so that each caller can set its own timing.
 */
using static GubboRun.Game.MissionFixes.RepairEffectType;

namespace GubboRun.Content;

/// <summary>The effects of a repair, about the middle of the stage. The sequence waits for each, so none lasts much over a second.</summary>
sealed class RepairEffects : IContentModule
{
    const float Small = 1f, Big = 2.6f;

    /// <summary>The town is seen from +Z. An effect starts this far in front of its stage, where no wall hides it.</summary>
    const float InFront = 3.2f;

    static readonly Color PaleGold = Palette.Coin.Lighter(0.6f);

    public void Register(ContentRegistry registry)
    {
        Add(Effect_Bling_Building_Completed, Bling);
        Add(Effect_Build_DustCloud_Big, root => DustCloud(root, Big));
        Add(Effect_Build_DustCloud_Small, root => DustCloud(root, Small));
        Add(Effect_Building_Electricity_Power_Off, PowerOff);
        Add(Effect_Building_Electricity_Power_On, PowerOn);
        Add(Effect_Building_Electricity_Power_On_Looping, root => Crackle(root).Streaming(20f));
        Add(Effect_God_Rays_Building_Completed_Big, root => GodRays(root, Big));
        Add(Effect_God_Rays_Building_Completed_Small, root => GodRays(root, Small));

        // The path ends in the name of the enum member, so renaming a member changes the path
        // under which its template is found. The offset is set on the player after the recipe has
        // run, so recipes can work around zero.
        void Add(MissionFixes.RepairEffectType effect, Action<SceneObject> recipe) => registry.Template(
            "Prefabs/Effects/Repairables/" + effect,
            () => EffectsModule.Build(effect.ToString(), recipe)
                .Get<EffectPlayer>()!.With(player => player.PositionOffset.Z = InFront).SceneObject);
    }

    /// <summary>The cloud under which decorations change; it lasts until it is stopped.</summary>
    public static Transform EndlessDust() => Dust(Template.Create("BuildDust"), Big).Streaming(30f).Transform.Root;

    /// <summary>
    /// Size scales the area fully but the puffs only in part: 1 gives puffs of 0.8 to 1.3, and 2.6
    /// gives 1.28 to 2.1. A big cloud is thus wider and fuller, not just enlarged.
    /// </summary>
    static ParticleEmitter Dust(SceneObject root, float size) => root.Puff(Palette.White, Palette.Paper, Palette.PaperShade).With(e =>
    {
        (e.Shape, e.BoxSize) = (EmitterShape.Box, new Vector3(3f, 1.6f, 0.5f) * size);
        (e.Size, e.Speed, e.Gravity, e.FadeOut) = ((0.5f + 0.3f * size, 0.8f + 0.5f * size), (1f, 3f), -1f, 0.35f);
    });

    static void DustCloud(SceneObject root, float size)
    {
        // The cast cuts off the fraction, so a big cloud starts with 20 puffs, from 20.8. The
        // stars below have no burst and run longest, for 1.2 s, so they show as the dust thins.
        Dust(root, size).With(e => (e.Burst, e.Rate, e.Duration) = ((int)(8 * size), 26f * size, 0.8f));
        root.Debris(TownColours.Timber, TownColours.Brick, TownColours.Stone)
            .With(e => (e.Burst, e.Rate, e.Radius, e.Duration) = (3, 8f * size, size, 0.9f));
        root.Stars(Palette.Coin).With(e => (e.Burst, e.Rate, e.Radius, e.Duration) = (0, 6f * size, size, 1.2f));
    }

    static void GodRays(SceneObject root, float size)
    {
        var ray = Paint.Rising(PaleGold.Alpha(0.7f), PaleGold.Alpha(0f));
        // Twelve thin triangles, 30 degrees apart, meet at the centre and reach 0.5 outwards. The
        // fan is thus 1 across, and the particle size below is its true width: 5 or 13.
        var rays = new Shape()
            .Repeat(12, 0, (s, i) => s.At(0, (0, 0, i * 30), turned => turned.Polygon(ray, [(0, 0), (-0.07f, 0.5f), (0.07f, 0.5f)])));
        // The whole fan is a single particle, so all the rays grow, turn and fade together.
        root.Emitter("Rays", rays.Build("Rays"), Materials.Veil, [], burst: 1, life: 1f, speed: 0f, size: 5f * size)
            .With(e => (e.Growth, e.Spin, e.FadeIn, e.FadeOut) = (1.6f, 30f, 0.2f, 0.5f));
        root.Flash(PaleGold.Alpha(0.5f), 3f * size);
    }

    static void Bling(SceneObject root)
    {
        root.Sparkle(Palette.White, PaleGold, Palette.Coin)
            .With(e => (e.Burst, e.Radius, e.Speed, e.Size, e.Lifetime, e.Duration) = (16, 1.6f, (2f, 6f), (0.7f, 1.4f), (0.5f, 0.9f), 0.9f));
        root.Confetti();
    }

    /// <summary>
    /// Without gravity the sparks don't fall. PowerOn gives them 0.8 s, while the looping effect
    /// lets them stream.
    /// </summary>
    static ParticleEmitter Crackle(SceneObject root) =>
        root.Sparks(Palette.Energy, Palette.White, Palette.Coin).With(e => (e.Radius, e.Gravity) = (0.6f, 0f));

    static void PowerOn(SceneObject root)
    {
        Crackle(root).With(e => (e.Rate, e.Duration) = (30f, 0.8f));
        root.Flash(Palette.Energy.Alpha(0.6f), 4f);
        RewardEffects.Ring(root, Palette.Energy, 4.5f, 0.5f);
    }

    static void PowerOff(SceneObject root)
    {
        root.Sparks(Palette.Coin, Palette.Danger).With(e => e.Speed = (3f, 7f));
        // With looping off and a rate of 0, the smoke is one burst of nine puffs.
        root.Smoke(Palette.LockedShade, TownColours.Iron)
            .With(e => (e.Looping, e.Burst, e.Rate, e.Radius, e.Size) = (false, 9, 0f, 0.7f, (0.5f, 0.8f)));
    }
}
