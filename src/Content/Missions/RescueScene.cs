/*
 * Builds the rescue as one template played by a six-second clip, and also a still model with
 * Curdle already in the cage. Build puts the balloon beside a Stage that holds Curdle, the hero
 * and a hidden burst, then hands Action's clip to the SequencePlayer with two events named after
 * HeroCues methods. The clip addresses its objects by path, so the child names in Build and the
 * paths in Action must agree.
 */
namespace GubboRun.Content;

/// <summary>The end of the balloon chase: the cage comes down, the balloon bursts, and Dr. Curdle hops out beside the runner.</summary>
static class RescueScene
{
    const float Seconds = 6f;

    /// <summary>When the game hides the first child and pitches the whole scene forward.</summary>
    const float BurstTime = 2.5f;

    /// <summary>
    /// Action turns the stage by the opposite angle at BurstTime, so that what stands on it stays
    /// level: 15 - 15 = 0.
    /// </summary>
    const float PitchAtBurst = 15f;
    const string Track = "Rescue";

    static readonly Xyz LandingSpot = (1.5f, 0, 0.6f);

    /// <summary>
    /// Curdle goes 0.1 above the cage's origin, because its floor is 0.1 thick.
    /// </summary>
    public static Shape BalloonWithPrisoner() => new Shape().Add(BalloonAndCage(), (0, -1.5f, 0)).Add(Curdle(), (0, -1.4f, 0));

    public static SceneObject Build()
    {
        var root = Template.Create("Mission_1_Saving_Curdle");
        // Has to be the first child, since that is the one the game hides at the burst.
        root.AddModel("Balloon", BalloonAndCage(), at: LandingSpot);

        var stage = root.AddChild("Stage");
        stage.AddModel("Curdle", Curdle(), Materials.Character, LandingSpot);
        var hero = stage.AddChild("Hero");
        root.Add<HeroCues>().hero = hero.Add<Animator>();
        hero.Add<ObjectGlobalInfo>();
        var burst = stage.AddPivot("Burst", LandingSpot);
        burst.Confetti().At((0, 3.5f, 0));
        burst.Puff(Palette.Title, Palette.White).At((0, 1f, 0));
        burst.SetActive(false);

        root.Add<SequencePlayer>(director =>
        {
            director.Sequence = new Sequence(Seconds)
            {
                Tracks = [new SequenceTrack(Track, Action())],
                Events = [new ClipEvent(0.01f, nameof(HeroCues.Watch)), new ClipEvent(BurstTime, nameof(HeroCues.Celebrate))],
            };
        });
        return root;
    }

    static AnimationClip Action()
    {
        (float, float, float, float)[] descent = [(0f, -1.5f, 3f, 14f), (1.4f, 0.5f, 1.5f, 4f), (2.2f, 0, 0, 0), (BurstTime, 0, 0, 0)];
        // Keys 0.3 seconds apart, up on odd i and down on even: i = 1 is 0.6 high at 2.8 s, and i
        // = 10 is back at 0 at 5.5 s, so he ends on the ground within the clip.
        var hops = Enumerable.Range(1, 10).Select(i => (BurstTime + 0.3f * i, 0f, i % 2 * 0.6f, 0f));
        return new ClipBuilder(Track, Seconds)
            .Move("Balloon", descent)
            .Move("Stage/Curdle", [.. descent, .. hops])
            .Active("Stage/Burst", (0f, false), (BurstTime, true))
            .Stepped()
            .Turn("Stage", (0f, 0, 0, 0), (BurstTime, -PitchAtBurst, 0, 0));
    }

    /// <summary>
    /// The first of the eight bars stands about 22 degrees off the Z axis, half of their 45-degree
    /// spacing, so a gap and not a bar lies before his face.
    /// </summary>
    static Shape BalloonAndCage() => new Shape()
        .Add(VillainModels.Balloon(), (0, 4.1f, 0), scale: 1.35f)
        .Cylinder(Palette.Ink, 0, (0, 0.1f, 0), 0.8f, sides: 12)
        .Dome(Palette.Ink.Lighter(0.15f), (0, 1.95f, 0), (0.8f, 0.4f, 0.8f), closed: true)
        .Around(8, s => s.Cylinder(Palette.Locked, (0.28f, 0.1f, 0.68f), (0.28f, 1.95f, 0.68f), 0.035f, sides: 4, capped: false));

    /// <summary>He faces -Z, towards the runner.</summary>
    static Shape Curdle() => new Shape()
        .Lathe(Paint.Shaded(Palette.White, 0.12f), 0, [(0, 0.2f), (0.42f, 0.2f), (0.36f, 0.7f), (0.2f, 1.05f)])
        .Sphere("#ffd2b0", (0, 1.35f, 0), (0.38f, 0.4f, 0.36f), 14)
        .Sphere("#ff9a9a", (0, 1.28f, -0.37f), 0.08f, 8)
        .Mirrored(s => s
            .Sphere(Palette.Ink, (0.16f, 0.1f, -0.08f), (0.13f, 0.11f, 0.22f), 8)
            .Capsule(Palette.White, (0.25f, 0.9f, 0), (0.5f, 1.05f, -0.2f), 0.1f, sides: 8)
            .Sphere("#ffd2b0", (0.55f, 1.14f, -0.25f), 0.1f, 8)
            .Sphere("#e4e2f0", (0.38f, 1.5f, 0.05f), 0.19f, 8)
            .Sphere("#e4e2f0", (0.42f, 1.3f, 0.08f), 0.14f, 8)
            .Sphere(Palette.White, (0.11f, 1.19f, -0.33f), (0.14f, 0.06f, 0.06f), 8)
            .Torus(Palette.Ink, (0.15f, 1.42f, -0.34f), 0.11f, 0.02f, (90, 0, 0), 10, 4)
            .Sphere(Palette.Ink, (0.15f, 1.42f, -0.33f), 0.04f, 6)
            .Sphere(Palette.Danger, (0.08f, 0.97f, -0.24f), (0.09f, 0.06f, 0.04f), 6));
}
