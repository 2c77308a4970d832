/*
 * Builds the ferret's model and the animator controller that moves it. Add hangs head, tail, limbs
 * and perhaps a sack under one body node, and Moves makes clips that reach those nodes by path,
 * such as "Body/LeftLeg". Both must therefore get the same body name, and a part renamed in one
 * must be renamed in the other. The shared helpers of MissionObjectsModule add the moves that
 * return to the run.
 */
namespace GubboRun.Content;

/// <summary>The spider's thief: long, masked and in a striped jumper.</summary>
static class Ferret
{
    const string Gait = "Run";
    /// <summary>
    /// Lane change clips are one stride long and their lean ends at 0.4 seconds, and the fidget is
    /// two strides with its last head key at 0.8. Change this and those keys no longer meet the end
    /// of their clips.
    /// </summary>
    const float StrideSeconds = 0.4f;

    static readonly Color Fur = Color.Hex("#b0703c");
    static readonly Color DarkFur = Color.Hex("#5d3a2a");

    public static void Add(SceneObject root, string bodyName, bool hasSack)
    {
        var body = root.AddModel(bodyName, Torso(), Materials.Character);
        body.AddModel("Head", Head(), Materials.Character, (0, 1.65f, 0.1f));
        body.AddModel("Tail", new Shape().Tube(Paint.Rising(Fur, DarkFur), [0, (0, 0.05f, -0.45f), (0, 0.45f, -0.8f)], 0.12f, 0.2f, 8, 3)
            .Sphere(DarkFur, (0, 0.45f, -0.8f), 0.2f), Materials.Character, (0, 0.6f, -0.2f));

        // Limbs are modelled downwards from their own origin, which is the hip or the shoulder, so
        // a rotation of the node swings the whole limb from there.
        var leg = new Shape().Capsule(Fur, 0, (0, -0.42f, 0), 0.14f, 0.1f, 8).Sphere(DarkFur, (0, -0.47f, 0.08f), (0.14f, 0.09f, 0.22f), 8)
            .Build("Leg");
        var arm = new Shape().Capsule(Fur, 0, (0, -0.38f, 0.1f), 0.09f, sides: 8).Sphere(DarkFur, (0, -0.43f, 0.12f), 0.12f, 8).Build("Arm");
        // One leg and one arm shape serve both sides; x mirrors their place and the outward tilt
        // of the arms.
        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            body.AddModel(side + "Leg", leg, Materials.Character, (0.18f * x, 0.56f, 0));
            body.AddModel(side + "Arm", arm, Materials.Character, (0.32f * x, 1.3f, 0), (0, 0, 18f * x));
        }

        if (hasSack)
            body.AddModel("Sack", Sack(), Materials.Character, (0.12f, 1.3f, -0.62f), (20, 0, -12));
    }

    /// <summary>
    /// The run is the resting state, and each other state blends back into it when its clip is
    /// over.
    /// </summary>
    public static AnimatorController Moves(string body, string fidget, bool hasSack)
    {
        // Makes a clip of the run that lasts a number of strides. It leaves the rotation of the
        // body and the head unkeyed, so that callers can chain their own turns onto it.
        ClipBuilder Running(string name, int strides, bool loops = false)
        {
            var clip = new ClipBuilder(name, strides * StrideSeconds, loops);
            // Takes the fraction of the clip that has passed. With a whole number of strides it is
            // 0 at both ends, so the loop has no jump: for 2 strides, p = 0.125 gives the first
            // peak of 1.
            float Wave(float p) => MathF.Sin(p * strides * MathF.Tau);
            // Opposite signs put the legs out of step with each other, and each arm against the
            // leg on its side.
            foreach (var (limb, swing) in new[] { ("LeftLeg", 60f), ("RightLeg", -60f), ("LeftArm", -55f), ("RightArm", 55f) })
                clip.Sampled($"{body}/{limb}", Channel.Rotation, p => new Vector3(swing * Wave(p), 0f, 0f), 12 * strides);
            return clip
                .Sampled($"{body}/Tail", Channel.Rotation, p => new Vector3(0f, 25f * Wave(p), 0f), 12 * strides)
                .Sampled(body, Channel.Position, p => new Vector3(0f, 0.14f * MathF.Abs(Wave(p)), 0f), 12 * strides);
        }

        var controller = new AnimatorController("Ferret").Triggers(Gait);
        // Holds a forward pitch of 12 degrees all through the run.
        controller.State(Gait, Running(Gait, 1, loops: true).Turn(body, (0f, 12, 0, 0)));
        controller.FromAny(Gait, 0.1f, Gait);

        MissionObjectsModule.AddLaneChanges(controller, Gait, name => Running(name, 1));
        // He keeps running for two strides while his head turns 140 degrees to look back.
        MissionObjectsModule.AddMove(controller, Gait, Running(fidget, 2)
            .Turn($"{body}/Head", (0f, 0, 0, 0), (0.2f, 0, 140, 0), (0.6f, 0, 140, 0), (0.8f, 0, 0, 0)));
        MissionObjectsModule.AddMove(controller, Gait, new ClipBuilder("Slide", 0.7f)
            .Turn(body, (0f, 0, 0, 0), (0.12f, 82, 0, 0), (0.58f, 82, 0, 0), (0.7f, 0, 0, 0)));
        // Only the limbs are keyed here, so this clip does not lift the body itself.
        MissionObjectsModule.AddMove(controller, Gait, new ClipBuilder("Jump", 1f)
            .Turn($"{body}/LeftLeg", (0f, 0, 0, 0), (0.3f, -70, 0, 0), (1f, 0, 0, 0))
            .Turn($"{body}/RightLeg", (0f, 0, 0, 0), (0.3f, 60, 0, 0), (1f, 0, 0, 0))
            .Turn($"{body}/LeftArm", (0f, 0, 0, 0), (0.3f, 0, 0, -120), (1f, 0, 0, 0))
            .Turn($"{body}/RightArm", (0f, 0, 0, 0), (0.3f, 0, 0, 120), (1f, 0, 0, 0)));

        // The clip starts turned by 180 degrees and swings round during a hop of 0.6. It ends at a
        // pitch of 12, the same as the run, so the blend into the run does not jerk.
        if (hasSack)
        {
            // He gloats at the runner over his loot before he turns and makes off.
            controller.Triggers("MoneySackStart").Bools("MoneySack")
                .State("MoneySack", new ClipBuilder("Ferret_Robber_Mission_Start_Money_Sack", 1.5f)
                    .Turn(body, (0f, 0, 180, 0), (0.4f, 0, 180, 10), (0.8f, 0, 180, -10), (1.1f, 0, 180, 0), (1.5f, 12, 0, 0))
                    .Move(body, (0f, 0, 0, 0), (1.1f, 0, 0, 0), (1.3f, 0, 0.6f, 0), (1.5f, 0, 0, 0)))
                .Then(Gait, 0.1f);
            // No blend here, so he faces backwards from the first frame instead of turning there.
            controller.FromAny("MoneySack", 0f, "MoneySackStart");
        }
        return controller;
    }

    /// <summary>
    /// Five bands of 0.13 cover the capsule from 0.72 up to 1.37. Each band's top radius is the
    /// next one's bottom radius (0.35 to 0.335, then 0.335 to 0.32), so the jumper tapers without
    /// steps.
    /// </summary>
    static Shape Torso() => new Shape()
        .Capsule(Fur, (0, 0.72f, 0), (0, 1.25f, 0), 0.33f, 0.26f, 12)
        .Repeat(5, (0, 0.13f, 0), (s, i) => s.Cylinder(
            i % 2 == 0 ? Palette.Ink : Palette.Paper, (0, 0.72f, 0), (0, 0.85f, 0), 0.35f - i * 0.015f, 0.335f - i * 0.015f, 12));

    static Shape Head() => new Shape()
        .Sphere(Fur, 0, (0.44f, 0.37f, 0.4f), 14)
        .Sphere(Palette.Ink.Lighter(0.12f), (0, 0.06f, 0), (0.455f, 0.2f, 0.42f), 14)
        .Sphere(Palette.Paper, (0, -0.12f, 0.3f), (0.22f, 0.16f, 0.22f), 10)
        .Sphere(Palette.Ink, (0, -0.06f, 0.52f), 0.06f, 6)
        .Mirrored(s => s
            .Sphere(Fur, (0.32f, 0.32f, -0.02f), (0.15f, 0.15f, 0.08f), 8)
            .Sphere("#ffb0b8", (0.32f, 0.32f, 0.03f), (0.09f, 0.09f, 0.05f), 8)
            .Sphere(Palette.White, (0.17f, 0.08f, 0.36f), (0.09f, 0.07f, 0.05f), 8)
            .Sphere(Palette.Ink, (0.16f, 0.08f, 0.4f), 0.035f, 6));

    /// <summary>
    /// The profile lists radius and height from bottom to top. It narrows to 0.12 at height 0.42,
    /// where the red ring of radius 0.13 ties the neck, and the star lies on the side away from his
    /// back.
    /// </summary>
    static Shape Sack() => new Shape()
        .Lathe(Paint.Shaded("#e8cf9c"), 0,
            [(0, -0.5f), (0.36f, -0.42f), (0.5f, -0.12f), (0.38f, 0.22f), (0.12f, 0.42f), (0.24f, 0.6f), (0, 0.55f)])
        .Torus(Palette.Danger, (0, 0.42f, 0), 0.13f, 0.045f, sides: 8, tubeSides: 4)
        .Extrude(Palette.CoinShade, Outline.Star(0.2f, 0.09f), (0, -0.1f, -0.48f), 0.06f);
}
