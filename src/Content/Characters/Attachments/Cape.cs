/*
 * Builds the cape as a collar with three cloth models nested in one another, and gives it an
 * animator of its own. Build makes the models and puts the Animator on the root. Controller makes
 * five looping states with Wave and links each trigger to one of them. The clips find the cloth
 * through the paths in Folds, so the model names in Build and those paths have to agree.
 */
namespace GubboRun.Content;

/// <summary>The hero's cape: three hinged lengths of cloth that hang, stream or spread with what their wearer does.</summary>
public static class Cape
{
    const float FoldLength = 0.3f;
    /// <summary>
    /// The index of a path is also the index into Wave's pitches, so each state passes three of
    /// them, from the top fold down to the hem.
    /// </summary>
    static readonly string[] Folds = ["Cloth", "Cloth/Middle", "Cloth/Middle/Hem"];

    public static SceneObject Build()
    {
        var root = Gear.Root("Cape");
        var collar = new Shape()
            .Torus(Palette.Danger, (0, -0.02f, 0), 0.225f, 0.08f, tubeSides: 8)
            .Extrude(Palette.Coin, Outline.Star(0.085f, 0.045f), (0, -0.04f, 0.305f), 0.04f, 0.012f);
        root.AddModel("Collar", collar, Materials.Character);
        var emblem = Fold(0.32f, 0.41f).Extrude(Palette.Coin, Outline.Star(0.14f, 0.065f), (0, -0.15f, 0), 0.06f, 0.008f);
        // Each AddModel hangs the next fold under the last one, a FoldLength lower, so a turn of
        // one fold carries those below it.
        root.AddModel("Cloth", Fold(0.2f, 0.32f), Materials.Character, (0, -0.01f, -0.25f))
            .AddModel("Middle", emblem, Materials.Character, (0, -FoldLength, 0))
            .AddModel("Hem", Hem(), Materials.Character, (0, -FoldLength, 0));
        root.Add<Animator>(animator => animator.Controller = Controller());
        return root;
    }

    /// <summary>
    /// The cloth runs 0.02 above its hinge and 0.01 past the next one, so neighbouring folds
    /// overlap where they bend.
    /// </summary>
    static Shape Fold(float top, float bottom) => new Shape()
        .Extrude(Palette.Danger, [(-top, 0.02f), (top, 0.02f), (bottom, -FoldLength - 0.01f), (-bottom, -FoldLength - 0.01f)], 0, 0.04f);

    static Shape Hem() => new Shape().Extrude(
        Paint.Rising(Palette.DangerShade, Palette.Danger),
        [(-0.41f, 0.02f), (0.41f, 0.02f), (0.48f, -0.28f), (0.24f, -0.21f), (0, -0.3f), (-0.24f, -0.21f), (-0.48f, -0.28f)], 0, 0.04f);

    static AnimatorController Controller()
    {
        var controller = CharacterControllers.WithParameters("Cape").Triggers("Pose");
        controller.State("Hang", Wave("Hang", 2.4f, [52, -44, -4], 2));
        controller.State("Stream", Wave("Stream", 0.36f, [62, -14, 4], 12));
        controller.State("Billow", Wave("Billow", 0.3f, [100, 18, 12], 10));
        controller.State("Spread", Wave("Spread", 0.5f, [50, -26, -8], 5, width: 1.9f));
        controller.State("Fly", Wave("Fly", 0.22f, [85, -22, -4], 9));
        foreach (var trigger in controller.Parameters.Where(parameter => parameter.Kind == ParameterKind.Trigger))
        {
            // A trigger with no case of its own streams the cape, and so would one that is later
            // added to the shared parameters.
            controller.FromAny(trigger.Name switch
            {
                "Idle" or "Fidget" or "Prepare" or "Pose" => "Hang",
                "Drop" or "LandQuickly" or "SuperHeroLand" => "Billow",
                "Glide" => "Spread",
                "StartSuperHeroFly" => "Fly",
                _ => "Stream",
            }, 0.15f, trigger.Name);
        }

        return controller;
    }

    // Each fold follows the one before it a little late and a little further.
    static AnimationClip Wave(string name, float seconds, float[] pitches, float swing, float width = 1)
    {
        var clip = new ClipBuilder(name, seconds, loops: true).Scale(Folds[0], (0, width, 1, 1));
        // Pitches add up down the chain: in "Hang", 52 - 44 - 4 leaves the hem at about 4. With a
        // swing of 2, the folds sway by 1, 2 and 3.
        foreach (var (i, fold) in Folds.Index())
            clip.Sampled(fold, Channel.Rotation, t => Vector3.UnitX * (pitches[i] + swing * (0.5f + 0.5f * i) * Motion.Sin(t - 0.22f * i)),
                8);
        return clip;
    }
}
